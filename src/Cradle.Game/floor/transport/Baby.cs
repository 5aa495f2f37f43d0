/// <summary>
/// The model of a newborn riding to the carriers: pure show. The pose number picks one of four sitting poses; a
/// model without an animator has a single pose.
/// </summary>
public class Baby : Component
{
    private static readonly string[] PoseTriggers = { "0", "1", "2", "3" };
    private static readonly Vector3 PoselessPosition = new(0f, 0.22f, -0.24f);

    /// <summary>The model's poses; may be empty.</summary>
    public Animator? _animator;
    /// <summary>Local position of the model for each pose number 0–3.</summary>
    public Vector3[] _localPositions = Array.Empty<Vector3>();

    public virtual void SetAnimation(int number)
    {
        if (_animator is null)
        {
            transform.localPosition = PoselessPosition;
            return;
        }
        transform.localPosition = _localPositions[number];
        _animator.SetTrigger(PoseTriggers[number]);
    }

    public virtual void ScaleSize(Vector3 startScale, Vector3 endScale, float time)
    {
        transform.localScale = startScale;
        transform.DOScale(endScale, time).SetRecyclable();
    }

    // Animation-event hooks.
    public void SetAnim0() => _animator?.SetTrigger(PoseTriggers[0]);
    public void SetAnim1() => _animator?.SetTrigger(PoseTriggers[1]);
    public void SetAnim2() => _animator?.SetTrigger(PoseTriggers[2]);
    public void SetAnim3() => _animator?.SetTrigger(PoseTriggers[3]);

    /// <summary>Editor helper: takes the first animator among the children.</summary>
    public void SetRef() => _animator = GetComponentInChildren<Animator>(includeInactive: true);
}
