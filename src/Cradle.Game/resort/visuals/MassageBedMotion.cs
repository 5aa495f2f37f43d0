/*
 * Each LateUpdate either rocks the bed top with sine waves or eases it back to the rest position
 * that Awake recorded, depending on whether the animator is enabled.
 */
namespace _CLIENT.Scripts.MetaScene;

/// <summary>The massage bed's own animation: while its animator runs, the bed top (its first child) rocks gently.</summary>
public sealed class MassageBedMotion : Component
{
    public Animator _animator = null!;
    private Transform _top = null!;
    private Vector3 _topBase;
    private float _time;

    protected override void Awake()
    {
        _top = _animator.transform.GetChild(0);
        _topBase = _top.localPosition;
    }

    protected override void LateUpdate()
    {
        if (!_animator.enabled)
        {
            // Closes a share of the remaining gap: 8/60, about 0.13, for a frame of 1/60 second.
            // The clamp stops a long frame from overshooting.
            _top.localPosition = Vector3.Lerp(_top.localPosition, _topBase, MathUtil.Clamp01(Time.deltaTime * 8f));
            _top.localRotation = Quaternion.Slerp(_top.localRotation, Quaternion.Identity, MathUtil.Clamp01(Time.deltaTime * 8f));
            return;
        }
        // Advances only while rocking, so a restart resumes the waves at the phase they had
        // reached.
        _time += Time.deltaTime;
        _top.localPosition = _topBase + new Vector3(0, 0.04f * MathF.Sin(_time * 6f), 0.05f * MathF.Sin(_time * 2.2f));
        _top.localRotation = MathUtil.FromEuler(1.5f * MathF.Sin(_time * 3f), 0, 2f * MathF.Sin(_time * 2.2f));
    }
}
