/// <summary>The little hand that taps a girl while the auto-click bonus runs: down in half a tap, back up in the other half.</summary>
public class AutoClickHand : Component
{
    /// <summary>The hand's visible part; without one the hand's own object stands for it.</summary>
    public Transform? _view;
    public Vector3 _startrotation;
    public Vector3 _endrotation = new(0, 0, -35);
    private const float PressedScale = 0.82f;

    private Transform view => _view ?? transform;

    public virtual void ActivateView() => view.gameObject.SetActive(true);

    public virtual void DisableView() => view.gameObject.SetActive(false);

    public virtual void Rotate(float time) => StartCoroutine(Rotating(time));

    private IEnumerator Rotating(float time)
    {
        float half = time / 2f;
        // Interface elements draw their scale, not their rotation: the press dips the hand as well.
        var v = view;
        v.DOLocalRotate(_endrotation, half);
        v.DOScale(PressedScale, half);
        yield return new WaitForSeconds(half);
        v.DOLocalRotate(_startrotation, half);
        v.DOScale(1f, half);
        yield return new WaitForSeconds(half);
    }
}
