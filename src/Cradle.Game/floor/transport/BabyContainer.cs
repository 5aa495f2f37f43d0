using Random = Cradle.Engine.Random;

/// <summary>
/// The physical carrier of a newborn: a body and two alternative colliders, because a lying baby and a sitting one
/// need different shapes.
/// </summary>
public class BabyContainer : Component, IReusable
{
    public Rigidbody _rigidbody = null!;
    /// <summary>Entry 0 fits poses 2 and 3, entry 1 poses 0 and 1.</summary>
    public Collider[] _colliders = Array.Empty<Collider>();
    public Baby? _baby;
    public int _enabledCollider;

    public virtual Baby? baby => _baby;

    private readonly Action _goAway;
    /// <summary>Sends the cradle (and its baby) back to be reused; made with the cradle, so clearing it away allocates nothing.</summary>
    public Action goAway => _goAway;

    public BabyContainer() { _goAway = () => Pools.Return(gameObject); }

    public void ResetForReuse()
    {
        _baby = null;
        _enabledCollider = 0;
    }

    // A bare container (a prototype without physics) still carries its baby.
    protected override void Awake() => _rigidbody ??= GetComponent<Rigidbody>()!;

    public virtual void Initialize(Baby baby)
    {
        _baby = baby;
        int pose = Random.Range(0, 4);
        if (pose is 0 or 1 && _colliders.Length > 1)
        {
            _colliders[0].enabled = false;
            _colliders[1].enabled = true;
            _enabledCollider = 1;
        }
        SetAnimation(pose);
    }

    public virtual void SetAnimation(int number) => _baby?.SetAnimation(number);

    public virtual void SetKinematic(bool kinematic)
    {
        if (_rigidbody is not null) _rigidbody.isKinematic = kinematic;
    }

    /// <summary>Takes the container out of play: no collider, no running move.</summary>
    public virtual void Kill()
    {
        ActivateCollider(false);
        Tweens.Kill(transform);
        if (_rigidbody is not null) Tweens.Kill(_rigidbody);
    }

    public virtual void ActivateCollider(bool enable)
    {
        for (int i = 0; i < _colliders.Length; i++) _colliders[i].enabled = false;
        if (_enabledCollider < _colliders.Length) _colliders[_enabledCollider].enabled = enable;
    }
}
