/// <summary>
/// The belt: scrolls its texture and pushes every body on it sideways, both faster with the conveyor upgrade.
/// Cradles keep their distance: one that comes within <see cref="MinGap"/> of the cradle ahead waits until that one
/// has moved on, so a busy belt queues instead of piling cradles into each other, and a cradle that lands on top of
/// one already riding (the belt is full there) is cleared away at once; its price was paid at the birth.
/// </summary>
public sealed class Conveyor : Component
{
    /// <summary>Centre to centre along the belt: a cradle's length and a little air.</summary>
    public const float MinGap = 0.95f;

    /// <summary>Seconds after touching the belt before a cradle counts as landed (it is still sliding down till then).</summary>
    public const float LandingTime = 0.3f;

    private sealed class Rider
    {
        public Rigidbody body = null!;
        /// <summary>Where it is along the belt this frame, read once (nothing moves it while the spacing is kept).</summary>
        public float x;
        public float onBelt;
        public bool landed, held;
    }

    private readonly List<Rider> _riders = new();
    /// <summary>Riders that left the belt, kept for the next cradles.</summary>
    private readonly Stack<Rider> _spareRiders = new();
    private static readonly Comparison<Rider> FrontFirst = (a, b) => b.x.CompareTo(a.x);

    /// <summary>Bodies riding the belt now (tests).</summary>
    public int riderCount => _riders.Count;

    /// <summary>Far past the carriers: the push never ends on its own, only when the body leaves the belt.</summary>
    private const float PushTargetX = 1000f;

    /// <summary>Seconds a baby that missed the carriers stays at the belt's end before it is cleared away.</summary>
    public const float MissedBabyLifetime = 1.5f;

    public MainConfig _mainConfig = null!;
    public Material _conveyorMaterial = null!;

    /// <summary>Riders made up front: as many as a full belt holds, so that a busy belt never makes one.</summary>
    private const int KeptRiders = 24;

    protected override void Awake()
    {
        _conveyorMaterial.mainTextureOffset = Vector2.Zero;
        for (int i = 0; i < KeptRiders; i++) _spareRiders.Push(new Rider());
        _riders.Capacity = KeptRiders;
    }

    protected override void Update()
    {
        var offset = _conveyorMaterial.mainTextureOffset
            + new Vector2(0f, -1f) * (_mainConfig.conveyorTextureSpeed * UpgradesMultipliers.multipliers[0] * Time.deltaTime);
        if (MathF.Abs(offset.Y + 1f) < 0.001f) offset = Vector2.Zero;
        _conveyorMaterial.mainTextureOffset = offset;
        KeepSpacing();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body is null) return;
        // The belt carries it from here: as a physical body it would shove the cradle it touches down through the
        // belt, where it drops out of the trigger and is cleared away with its baby showing above the belt.
        body.isKinematic = true;
        Push(body);
        for (int i = 0; i < _riders.Count; i++)
            if (_riders[i].body == body) return;
        var rider = _spareRiders.Count > 0 ? _spareRiders.Pop() : new Rider();
        rider.body = body;
        rider.onBelt = 0;
        rider.landed = rider.held = false;
        _riders.Add(rider);
    }

    private void Push(Rigidbody body) =>
        body.transform.DOMoveX(PushTargetX, _mainConfig.conveyorSpeed * UpgradesMultipliers.multipliers[0]).SetSpeedBased().SetRecyclable();

    private void KeepSpacing()
    {
        // One pass drops the riders that left and reads where the others are.
        for (int i = _riders.Count - 1; i >= 0; i--)
        {
            var r = _riders[i];
            if (!IsAlive(r.body) || !r.body.gameObject.activeInHierarchy) { Remove(i); continue; }
            var t = r.body.transform;
            if (t.parent is not null) Remove(i);
            else r.x = t.position.X;
        }
        if (_riders.Count == 0) return;
        float dt = Time.deltaTime;
        // The riders keep their order along the belt from frame to frame: sorted already, any sort would leave them so.
        if (!FrontFirstAlready()) _riders.Sort(FrontFirst);
        for (int i = 0; i < _riders.Count; i++)
        {
            var r = _riders[i];
            r.onBelt += dt;
            if (!r.landed)
            {
                // Coming down on top of a cradle already riding: there is no room for it on this stretch of the belt.
                if (LandedWithin(i, MinGap * 0.75f))
                {
                    var body = r.body;
                    Remove(i--);
                    Tweens.Kill(body.transform);
                    body.GetComponent<BabyContainer>()?.ActivateCollider(false);
                    ClearAway(body.transform, 0f);
                    continue;
                }
                // Still sliding down: the slide owns its movement until it is down.
                if (r.onBelt < LandingTime) continue;
                r.landed = true;
            }
            float gap = i == 0 ? float.PositiveInfinity : _riders[i - 1].x - r.x;
            if (!r.held && gap < MinGap)
            {
                r.held = true;
                Tweens.Kill(r.body.transform);
            }
            else if (r.held && gap >= MinGap)
            {
                r.held = false;
                Push(r.body);
            }
        }
    }

    /// <summary>Each rider strictly ahead of the next (no two level, which a sort might swap).</summary>
    private bool FrontFirstAlready()
    {
        for (int i = 1; i < _riders.Count; i++)
            if (!(_riders[i - 1].x > _riders[i].x)) return false;
        return true;
    }

    /// <summary>Whether a landed cradle is closer than <paramref name="distance"/> to rider <paramref name="i"/> along the belt.</summary>
    private bool LandedWithin(int i, float distance)
    {
        float x = _riders[i].x;
        for (int j = 0; j < _riders.Count; j++)
            if (j != i && _riders[j].landed && MathF.Abs(_riders[j].x - x) < distance) return true;
        return false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        // A collider switched off is a baby being seated, not one leaving the belt: its seating owns it now.
        if (!other.enabled) return;
        var body = other.attachedRigidbody;
        if (body is null) return;
        body.isKinematic = true;
        Tweens.Kill(body.transform);
        for (int i = 0; i < _riders.Count; i++)
            if (_riders[i].body == body) { Remove(i); break; }
        // A cradle that rolled off the end without a seat (the waiting truck was full or away) would stay there for
        // good, and the pile would grow for as long as the game runs: it shrinks away instead.
        var container = body.GetComponent<BabyContainer>();
        if (container is not null && container.transform.parent is null) ClearAway(container.transform, MissedBabyLifetime - 0.3f);
    }

    private void Remove(int i)
    {
        var r = _riders[i];
        _riders.RemoveAt(i);
        r.body = null!;
        _spareRiders.Push(r);
    }

    private static void ClearAway(Transform t, float delay)
    {
        var tween = t.DOScale(0f, 0.3f).SetDelay(delay).SetEase(Ease.InBack).SetRecyclable();
        var container = t.GetComponent<BabyContainer>();
        if (container is not null) tween.OnComplete(container.goAway);
        else DestroyWhenDone(tween, t);
    }

    // Apart, so that a cradle's clearing does not make the closure (the compiler makes it where the captured name is declared).
    private static void DestroyWhenDone(Tween tween, Transform t) => tween.OnComplete(() => EngineObject.Destroy(t.gameObject));
}
