using Cradle.Engine;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>A coin lying in the resort; the character collects it by walking into it.</summary>
public sealed class Coin : Component
{
    public Collider _collider = null!;
    public Rigidbody _rigidbody = null!;
    private float _cost;
    private MetaRestPoint? _metaRestPoint;
    private MetaUIManager? _uiManager;
    private PlayerCharacterController? _player;
    private bool _collected;
    // Above this a coin is still falling, not lying where the figure stands.
    private const float LyingHeight = 0.6f;

    public float Cost => _cost;

    protected override void Awake() => _uiManager = GlobalReferencesManager.Instance?.GetReference<MetaUIManager>();

    public void Initialize(float cost, MetaRestPoint metaRestPoint)
    {
        _cost = cost;
        _metaRestPoint = metaRestPoint;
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
        _uiManager?.MoveCoins(10, _cost, _metaRestPoint);
        Destroy(gameObject);
    }
}
