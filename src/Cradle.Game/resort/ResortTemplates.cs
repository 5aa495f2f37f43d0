using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Resort;

/// <summary>The resort's templates: the girls in resort clothes, the coin and the flying crystal.</summary>
public static class ResortTemplates
{
    /// <summary>Radius the girls keep from obstacles (the walkable grid's clearance).</summary>
    public const float GirlRadius = 0.32f;

    /// <summary>One template per girl of the first level, by girl index; each is that girl's floor look in a swimsuit.</summary>
    public static Template<GirlMeta>[] Girls(int count, MetaConfig config)
    {
        var controller = StandingFigureBuilder.GirlController();
        var templates = new Template<GirlMeta>[count];
        for (int i = 0; i < count; i++)
        {
            int index = i;
            templates[i] = new Template<GirlMeta>($"GirlMeta {i}", () => Girl(index, config, controller));
        }
        return templates;
    }

    public static Outfit Swimsuit(int lookIndex)
    {
        var (_, dress, accent) = Palette.Girls[lookIndex % Palette.Girls.Length];
        return new Outfit(dress, dress, accent);
    }

    private static GirlMeta Girl(int index, MetaConfig config, AnimatorController controller)
    {
        var root = new GameObject("GirlMeta");
        var agent = root.AddComponent<NavMeshAgent>();
        agent.stoppingDistance = 0;
        StandingFigureBuilder.Build(root.transform, FloorLook(index), Swimsuit(FloorLook(index)), controller);
        // Children 1, 2 and 3 are the effects, in this order (GirlMeta.Setup reads them so).
        Effect(root.transform, "FxHappy", ResortPalette.FxHappy, heart: true);
        Effect(root.transform, "FxNotFree", ResortPalette.FxNotFree, heart: false);
        Effect(root.transform, "FxClean", ResortPalette.FxClean, heart: false, drop: true);
        var girl = root.AddComponent<GirlMeta>();
        girl._indexInGameData = index;
        girl._metaConfig = config;
        girl.Setup();
        return girl;
    }

    /// <summary>The first level's look of a girl (the floor's palette and hair by index).</summary>
    public static int FloorLook(int girlIndex) => girlIndex;

    /// <summary>A small sign floating over the head: a heart, a "waiting" bubble, or a water drop.</summary>
    private static GameObject Effect(Transform parent, string name, Color color, bool heart, bool drop = false)
    {
        var fx = Shapes.Empty(parent, name, new Vector3(0, 2.6f, 0));
        var m = Shapes.Mat(color, 0.4f);
        var bubble = Shapes.Mat(Color.White, 0.2f);
        if (heart)
        {
            Shapes.Part(fx.transform, "LobeL", PrimitiveShape.Sphere, m, new(-0.12f, 0.06f, 0), new(0.3f, 0.3f, 0.2f));
            Shapes.Part(fx.transform, "LobeR", PrimitiveShape.Sphere, m, new(0.12f, 0.06f, 0), new(0.3f, 0.3f, 0.2f));
            Shapes.Part(fx.transform, "Tip", PrimitiveShape.Cube, m, new(0, -0.1f, 0), new(0.27f, 0.27f, 0.18f), new(0, 0, 45));
        }
        else
        {
            Shapes.Part(fx.transform, "Bubble", PrimitiveShape.Sphere, bubble, Vector3.Zero, new(0.62f, 0.46f, 0.2f));
            Shapes.Part(fx.transform, "Tail", PrimitiveShape.Sphere, bubble, new(-0.16f, -0.26f, 0), new(0.14f, 0.14f, 0.1f));
            if (drop)
            {
                Shapes.Part(fx.transform, "Drop", PrimitiveShape.Sphere, m, new(0, -0.04f, 0.08f), new(0.2f, 0.2f, 0.1f));
                Shapes.Part(fx.transform, "DropTip", PrimitiveShape.Cone, m, new(0, 0.09f, 0.08f), new(0.15f, 0.16f, 0.1f));
            }
            else
            {
                for (int d = -1; d <= 1; d++)
                    Shapes.Part(fx.transform, "Dot", PrimitiveShape.Sphere, m, new(d * 0.15f, 0, 0.08f), new(0.1f, 0.1f, 0.06f));
            }
        }
        fx.AddComponent<LookAtCamera>()._freezeZ = true;
        fx.SetActive(false);
        return fx;
    }

    public static Template<Coin> Coin() => new("Coin", () =>
    {
        var root = new GameObject("Coin");
        var body = root.AddComponent<Rigidbody>();
        body.drag = 0.5f;
        var collider = root.AddComponent<SphereCollider>();
        collider.radius = 0.32f;
        var spin = Shapes.Empty(root.transform, "Spin");
        spin.AddComponent<Rotator>()._rotateVector = new Vector3(0, 120, 0);
        // Tilted towards the sky, so the camera above always sees its face as it turns.
        var tilt = Shapes.Empty(spin.transform, "Tilt");
        tilt.transform.localEulerAngles = new Vector3(55, 0, 0);
        tilt.AddComponent(new StaticBatch("resort/coin"));
        var gold = new Material(Palette.Gold) { gloss = 0.5f, emission = ResortPalette.CoinGlow };
        Shapes.Part(tilt.transform, "Face", PrimitiveShape.Cylinder, gold, Vector3.Zero, new(0.72f, 0.07f, 0.72f), new(90, 0, 0), shadow: true);
        Shapes.Part(tilt.transform, "Mark", PrimitiveShape.Cube, Shapes.Mat(ResortPalette.CoinMark, 0.8f), new(0, 0, 0.05f), new(0.12f, 0.3f, 0.02f));
        var coin = root.AddComponent<Coin>();
        coin._collider = collider;
        coin._rigidbody = body;
        return coin;
    });

    public static Template<Transform> Crystal() => new("Crystal", () =>
    {
        var root = new GameObject("Crystal");
        var gem = new Material(Palette.Crystal) { gloss = 0.9f, emission = ResortPalette.CrystalGlow };
        Shapes.Part(root.transform, "Gem", PrimitiveShape.Cube, gem, Vector3.Zero, new(0.32f, 0.32f, 0.32f), new(45, 0, 45));
        return root.transform;
    });
}
