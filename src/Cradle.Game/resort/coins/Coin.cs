namespace _CLIENT.Scripts.MetaScene;

/// <summary>A coin lying in the resort; the character collects it by walking into it.</summary>
public sealed class Coin : Component, IReusable
{
    public Collider _collider = null!;
    public Rigidbody _rigidbody = null!;
    private float _cost;
    private int _standsFor = 1;
    private MetaRestPoint? _metaRestPoint;
    private MetaUIManager? _uiManager;
    private PlayerCharacterController? _player;
    private bool _collected;
    private Action? _landed;
    // Above this a coin is still falling, not lying where the figure stands.
    private const float LyingHeight = 0.6f;

    /// <summary>Picked up (and on its way back to its pool).</summary>
    public bool isCollected => _collected;

    /// <summary>The rest point it was dropped by.</summary>
    public MetaRestPoint? Point => _metaRestPoint;

    /// <summary>The end of its drop: it lies still and can be picked up (made once).</summary>
    public Action landed => _landed ??= () => { if (!_collected) SetKinematic(false); };

    public void ResetForReuse()
    {
        _collected = false;
        _standsFor = 1;
        _metaRestPoint = null;
    }

    /// <summary>The value of one of the point's coins.</summary>
    public float Cost => _cost;

    /// <summary>How many of the point's coins this one object stands for (more than one past the point's limit of objects).</summary>
    public int StandsFor => _standsFor;

    protected override void Awake() => _uiManager = GlobalReferencesManager.Instance?.GetReference<MetaUIManager>();

    public void Initialize(float cost, MetaRestPoint metaRestPoint, int standsFor = 1)
    {
        _cost = cost;
        _metaRestPoint = metaRestPoint;
        _standsFor = standsFor;
    }

    /// <summary>One more of the point's coins, taken up by this object instead of a new one.</summary>
    public void AddOne()
    {
        if (_standsFor < int.MaxValue) _standsFor++;
    }

    /// <summary>A kinematic coin (in flight) has its collider off, so it cannot be picked up.</summary>
    public void SetKinematic(bool kinematic)
    {
        _rigidbody.isKinematic = kinematic;
        _collider.enabled = !kinematic;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (PlayerCharacterController.IsPlayer(collision.collider)) Move();
    }

    // The body's contact alone misses a coin the figure is drawn over (its head and back hide ground behind its
    // feet): a coin lying where the player sees the figure is picked up too. A coin in flight is not.
    protected override void FixedUpdate()
    {
        if (_collected || !_collider.enabled || transform.position.Y > LyingHeight) return;
        _player ??= GlobalReferencesManager.Instance?.GetReference<PlayerCharacterController>();
        if (_player is not null && IsAlive(_player) && _player.isActiveAndEnabled && _player.Reaches(transform.position)) Move();
    }

    /// <summary>Flies the coin's icons to the counter (which credits it) and removes the coin, once.</summary>
    public void Move()
    {
        if (_collected) return;
        _collected = true;
        _collider.enabled = false;
        _uiManager?.MoveCoins(10, _cost * _standsFor, _metaRestPoint, _standsFor);
        Pools.Return(gameObject);
    }
}
