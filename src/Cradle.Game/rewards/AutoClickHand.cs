using System.Collections;
using System.Numerics;
using Cradle.Engine;

/// <summary>The little hand that taps a girl while the auto-click bonus runs: down in half a tap, back up in the other half.</summary>
public class AutoClickHand : Component
{
    public Transform _view = null!;
    public Vector3 _startrotation;
    public Vector3 _endrotation = new(0, 0, -35);
    private const float PressedScale = 0.82f;

    public virtual void ActivateView() => _view.gameObject.SetActive(true);

    public virtual void DisableView() => _view.gameObject.SetActive(false);

    public virtual void Rotate(float time) => StartCoroutine(Rotating(time));

    private IEnumerator Rotating(float time)
    {
        float half = time / 2f;
        // Interface elements draw their scale, not their rotation: the press dips the hand as well.
        _view.DOLocalRotate(_endrotation, half);
        _view.DOScale(PressedScale, half);
        yield return new WaitForSeconds(half);
        _view.DOLocalRotate(_startrotation, half);
        _view.DOScale(1f, half);
        yield return new WaitForSeconds(half);
    }
}
