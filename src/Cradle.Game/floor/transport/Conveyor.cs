using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;

/// <summary>The belt: scrolls its texture and pushes every body on it sideways, both faster with the conveyor upgrade.</summary>
public sealed class Conveyor : Component
{
    /// <summary>Far past the carriers: the push never ends on its own, only when the body leaves the belt.</summary>
    private const float PushTargetX = 1000f;

    /// <summary>Seconds a baby that missed the carriers stays at the belt's end before it is cleared away.</summary>
    public const float MissedBabyLifetime = 1.5f;

    public MainConfig _mainConfig = null!;
    public Material _conveyorMaterial = null!;

    protected override void Awake() => _conveyorMaterial.mainTextureOffset = Vector2.Zero;

    protected override void Update()
    {
        var offset = _conveyorMaterial.mainTextureOffset
            + new Vector2(0f, -1f) * (_mainConfig.conveyorTextureSpeed * UpgradesMultipliers.multipliers[0] * Time.deltaTime);
        if (MathF.Abs(offset.Y + 1f) < 0.001f) offset = Vector2.Zero;
        _conveyorMaterial.mainTextureOffset = offset;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body is null) return;
        body.transform.DOMoveX(PushTargetX, _mainConfig.conveyorSpeed * UpgradesMultipliers.multipliers[0]).SetSpeedBased();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // A collider switched off is a baby being seated, not one leaving the belt: its seating owns it now.
        if (!other.enabled) return;
        var body = other.attachedRigidbody;
        if (body is null) return;
        body.isKinematic = true;
        Tweens.Kill(body.transform);
        // A cradle that rolled off the end without a seat (the waiting truck was full or away) would stay there for
        // good, and the pile would grow for as long as the game runs: it shrinks away instead.
        var container = body.GetComponent<BabyContainer>();
        if (container is not null && container.transform.parent is null) ClearAway(container);
    }

    private static void ClearAway(BabyContainer container)
    {
        var t = container.transform;
        t.DOScale(0f, 0.3f).SetDelay(MissedBabyLifetime - 0.3f).SetEase(Ease.InBack).OnComplete(() => EngineObject.Destroy(t.gameObject));
    }
}
