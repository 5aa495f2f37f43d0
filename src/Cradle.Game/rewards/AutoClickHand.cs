/// <summary>The little hand that taps a girl while the auto-click bonus runs: down in half a tap, back up in the other half.</summary>
public class AutoClickHand : Component
{
    /// <summary>The hand's visible part; without one the hand's own object stands for it.</summary>
    public Transform? _view;
    public Vector3 _startrotation;
    public Vector3 _endrotation = new(0, 0, -35);
    private const float PressedScale = 0.82f;

    private Transform view => _view ?? transform;

    // A press every half second or so while the bonus runs: the steps are a kept body, the waits kept while the
    // tap time stays the same, the tweens recycled.
    private readonly RoutinePool<RotatingRoutine> _rotations = new();
    private WaitForSeconds? _halfWait;

    public virtual void ActivateView() => view.gameObject.SetActive(true);

    public virtual void DisableView() => view.gameObject.SetActive(false);

    public virtual void Rotate(float time)
    {
        float half = time / 2f;
        if (_halfWait is null || _halfWait.seconds != half) _halfWait = new WaitForSeconds(half);
        // The next press often starts in the frame the last one ends: two bodies take turns.
        StartCoroutine(_rotations.Take().For(this, half, _halfWait));
    }

    /// <summary>Down in half the time, up in the other half.</summary>
    private sealed class RotatingRoutine : ReusableRoutine
    {
        private AutoClickHand _hand = null!;
        private float _half;
        private WaitForSeconds _wait = null!;
        private int _step;

        public RotatingRoutine For(AutoClickHand hand, float half, WaitForSeconds wait)
        {
            _hand = hand;
            _half = half;
            _wait = wait;
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            var v = _hand.view;
            switch (_step++)
            {
                case 0:
                    // Interface elements draw their scale, not their rotation: the press dips the hand as well.
                    v.DOLocalRotate(_hand._endrotation, _half).SetRecyclable();
                    v.DOScale(PressedScale, _half).SetRecyclable();
                    Current = _wait;
                    return true;
                case 1:
                    v.DOLocalRotate(_hand._startrotation, _half).SetRecyclable();
                    v.DOScale(1f, _half).SetRecyclable();
                    Current = _wait;
                    return true;
                default:
                    return false;
            }
        }
    }
}
