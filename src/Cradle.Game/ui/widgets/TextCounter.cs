using Cradle.Game.Services.Preferences;

/// <summary>
/// A number label that can count up or down to a new value in a quarter of a second of real time (so it also
/// counts while the game is paused). Overlapping counts are not cancelled: each ends by showing its own target.
/// The money button counts at every birth, so a count allocates nothing: the number is written into the label's
/// characters.
/// </summary>
public class TextCounter : Component
{
    private const float CountTime = 0.25f;

    /// <summary>The label; the text on this object unless set.</summary>
    public Text _text = null!;
    /// <summary>Written before the number; may be empty.</summary>
    public string _additionalText = "";
    public float _count;

    private readonly RoutinePool<CountRoutine> _counts = new();

    public float count => _count;

    // A new notation rewrites the number at once.
    protected override void Awake() => PreferenceValues.notation.Changed.AddListener(OnNotationChanged, this);

    private void OnNotationChanged(NumberNotation _) => SetCount(_count);

    // Callers may set a count before this component's creation step, so the label is found on first use.
    private Text Label => _text ??= GetComponent<Text>() ?? gameObject.AddComponent<Text>();

    public virtual void SetCount(float count, bool animate)
    {
        if (animate && isActiveAndEnabled) StartCoroutine(_counts.Take().For(this, _count, count));
        else SetCount(count);
        _count = count;
    }

    public virtual void SetCount(float count) => Show(count);

    private void Show(float value) => Label.SetShortNumber(value, _additionalText);

    private sealed class CountRoutine : ReusableRoutine
    {
        private TextCounter _counter = null!;
        private float _from, _to, _timer;
        private int _step;

        public CountRoutine For(TextCounter counter, float from, float to)
        {
            _counter = counter;
            _from = from;
            _to = to;
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            switch (_step)
            {
                case 0:
                    _timer = 0f;
                    _step = 1;
                    break;
                case 1:
                    // The next pass of the do-while: the check after the wait.
                    if (_timer > CountTime)
                    {
                        _step = 2;
                        _counter.SetCount(_to);
                        return false;
                    }
                    break;
                default:
                    return false;
            }
            _counter.Show(_from + (_to - _from) * MathUtil.Clamp01(_timer / CountTime));
            _timer += Time.unscaledDeltaTime;
            Current = null;
            return true;
        }
    }
}
