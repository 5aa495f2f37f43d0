using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.Resort;

namespace Cradle.Game.Resort.Tutorial;

/// <summary>
/// The resort tutorial: its five target spots (the pools zone's gate, pool 1, its coin, its cleaning spot, the pools
/// zone's upgrade spot), a bobbing arrow over the current one and a flat arrow at the character's feet pointing
/// the way when it is far.
/// </summary>
public static class MetaTutorialBuilder
{
    private static readonly Color ArrowColor = ResortPalette.TutorialArrow;
    /// <summary>How high over its spot the pin's tip bobs, from the top to the bottom of each bob.</summary>
    public const float PinBobTop = 0.5f, PinBobBottom = 0.08f;

    public static MetaTutorial Build(ResortSceneParts parts, Transform world, MetaConfig config)
    {
        var pools = ResortLayout.Zones[0];
        var pool1 = (PointPool)parts.points[0];
        var go = Shapes.Empty(world, "MetaTutorial");
        var tutorial = go.AddComponent<MetaTutorial>();
        tutorial._metaConfig = config;
        tutorial._poolsZone = parts.items[pools.item];
        tutorial._pool1Point = pool1;
        tutorial._openPoolsZonePos = Target(go.transform, "OpenPoolsZonePos", ResortLayout.ZoneOffer(pools));
        tutorial._openPool1Pos = Target(go.transform, "OpenPool1Pos", ResortLayout.PointOffer(pools, ResortLayout.Points[0]));
        tutorial._getCoinsPos = pool1._coinPosition;
        tutorial._clearPool1Pos = pool1._activationPoint.transform;
        // The upgrade spot's sign stands on it: the pin points at the sign from above rather than hide it.
        tutorial._upgradePoolsZonePos = Target(go.transform, "UpgradePoolsZonePos", parts.upgradeSpots[pools.upgradeZone].transform.position, UpgradeSignTop);
        tutorial._pointArrow = PointArrow(go.transform, parts.camera);
        tutorial._directionArrow = DirectionArrow(parts.player.transform);
        return tutorial;
    }

    /// <summary>How high over its spot the upgrade spot's sign reaches (the ring floats about a unit up).</summary>
    private const float UpgradeSignTop = 1.7f;

    private static Transform Target(Transform parent, string name, Vector3 at, float height = 0)
    {
        var t = Shapes.Empty(parent, name).transform;
        t.position = at with { Y = height };
        return t;
    }

    /// <summary>
    /// A pin facing the screen whose tip bobs just over its spot, so that it points at the very ground where standing
    /// does the step. The spots are chosen clear of the price tags, which float over the middle of what they sell.
    /// </summary>
    private static GameObject PointArrow(Transform parent, Camera camera)
    {
        const float pinSize = 240;
        var root = Shapes.Empty(parent, "PointArrow");
        var bob = Shapes.Empty(root.transform, "Bob", new Vector3(0, PinBobTop, 0)).transform;
        var sign = WorldUi.Sign(bob, "Pin", Vector3.Zero, new Vector2(260, 260), camera);
        // The pin's tip is some 0.53 of its size below its middle: lifted by that, the tip is at the bob.
        var lift = new Vector2(0, pinSize * 0.53f);
        Ui.Icon(sign, "Pointer", Sprite.Pointer, Ui.Center, lift, pinSize, ArrowColor).shadow = true;
        bob.DOLocalMoveY(PinBobBottom, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        root.SetActive(false);
        return root;
    }

    /// <summary>A flat arrow on the ground around the character, turned towards the target.</summary>
    private static GameObject DirectionArrow(Transform player)
    {
        var root = Shapes.Empty(player, "DirectionArrow", new Vector3(0, 0.06f, 0));
        var mat = Shapes.Flat(ArrowColor);
        var head = Shapes.Part(root.transform, "Head", PrimitiveShape.Cone, mat, new(0, 0, 2.0f), new(0.9f, 0.7f, 0.9f), new(90, 0, 0));
        head.GetComponent<MeshRenderer>()!.castShadows = false;
        var shaft = Shapes.Part(root.transform, "Shaft", PrimitiveShape.Cube, mat, new(0, 0, 1.3f), new(0.34f, 0.04f, 0.8f));
        shaft.GetComponent<MeshRenderer>()!.castShadows = false;
        root.SetActive(false);
        return root;
    }
}
