using _CLIENT.Scripts.MetaScene;

namespace Cradle.Game.Scenes.Figures;

/// <summary>What a standing figure wears: body, legs and an optional hat, each a colour.</summary>
public readonly record struct Outfit(Color top, Color bottom, Color trim, Color? hat = null);

/// <summary>
/// A standing figure made of primitives, facing +z, jointed at hips, knees and shoulders so that
/// <see cref="ResortFigurePose"/> can pose it. The head is the production floor's, so a girl keeps her face and
/// hair in the resort.
/// </summary>
public static class StandingFigureBuilder
{
    public const float HipHeight = 0.95f;

    public static ResortFigurePose Build(Transform parent, int lookIndex, Outfit outfit, AnimatorController controller)
    {
        var (hairColor, _, accentColor) = Palette.Girls[lookIndex % Palette.Girls.Length];
        var root = Shapes.Empty(parent, "Figure");
        var animator = root.AddComponent(new Animator(controller));
        var skin = Shapes.Mat(Palette.Skin);
        var top = Shapes.Mat(outfit.top, 0.25f);
        var bottom = Shapes.Mat(outfit.bottom, 0.25f);
        var trim = Shapes.Mat(outfit.trim, 0.15f);
        var hair = Shapes.Mat(hairColor, 0.35f);

        // Each jointed piece (the body with the head, hips, knees, shoulders) is one baked draw that moves as a
        // whole; the breathing torso draws alone. Pieces of figures dressed alike share their baked meshes.
        string key = $"standing/{lookIndex}/{outfit}";
        // Shadows: the hips and the two shins (soft discs are drawn one by one, so a figure keeps to three).
        var body = Shapes.Empty(root.transform, "Body", new(0, HipHeight, 0)).transform;
        body.gameObject.AddComponent(new StaticBatch(key + "/body"));
        var torso = Shapes.Part(body, "Torso", PrimitiveShape.Capsule, top, new(0, 0.36f, 0), new(0.42f, 0.3f, 0.3f));
        torso.GetComponent<MeshRenderer>()!.bakeable = false;
        Shapes.Part(body, "Hips", PrimitiveShape.Sphere, bottom, new(0, 0.05f, 0), new(0.44f, 0.3f, 0.32f), shadow: true);

        var legs = new Transform[4];
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? -0.11f : 0.11f;
            var hip = Shapes.Empty(body, side == 0 ? "HipL" : "HipR", new(x, 0, 0)).transform;
            hip.gameObject.AddComponent(new StaticBatch(key + "/hip"));
            Shapes.Part(hip, "Thigh", PrimitiveShape.Capsule, skin, new(0, -0.22f, 0), new(0.17f, 0.24f, 0.17f));
            var knee = Shapes.Empty(hip, "Knee", new(0, -0.45f, 0)).transform;
            knee.gameObject.AddComponent(new StaticBatch(key + "/knee"));
            Shapes.Part(knee, "Shin", PrimitiveShape.Capsule, skin, new(0, -0.2f, 0), new(0.14f, 0.22f, 0.14f), shadow: true);
            Shapes.Part(knee, "Foot", PrimitiveShape.Sphere, trim, new(0, -0.44f, 0.05f), new(0.15f, 0.1f, 0.24f));
            legs[side * 2] = hip;
            legs[side * 2 + 1] = knee;
        }

        var arms = new Transform[2];
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? -0.27f : 0.27f;
            var shoulder = Shapes.Empty(body, side == 0 ? "ShoulderL" : "ShoulderR", new(x, 0.56f, 0)).transform;
            shoulder.gameObject.AddComponent(new StaticBatch(key + "/shoulder"));
            Shapes.Part(shoulder, "Arm", PrimitiveShape.Capsule, skin, new(0, -0.22f, 0), new(0.11f, 0.24f, 0.11f));
            Shapes.Part(shoulder, "Hand", PrimitiveShape.Sphere, skin, new(0, -0.47f, 0), new(0.12f, 0.12f, 0.12f));
            arms[side] = shoulder;
        }
        Shapes.Part(body, "Strap", PrimitiveShape.Sphere, trim, new(0, 0.62f, 0.02f), new(0.32f, 0.08f, 0.24f));

        var face = GirlFigureBuilder.Head(body, new(0, 0.98f, 0), lookIndex, skin, hair, Shapes.Mat(accentColor, 0.1f), Shapes.Mat(Palette.Face));
        if (outfit.hat is { } hatColor)
        {
            var hat = Shapes.Mat(hatColor, 0.2f);
            Shapes.Part(face.head, "Cap", PrimitiveShape.Sphere, hat, new(0, 0.2f, -0.01f), new(0.6f, 0.34f, 0.58f));
            Shapes.Part(face.head, "Peak", PrimitiveShape.Cylinder, hat, new(0, 0.13f, 0.27f), new(0.42f, 0.02f, 0.3f));
        }

        var pose = root.AddComponent<ResortFigurePose>();
        pose._animator = animator;
        pose._body = body;
        pose._torso = torso.transform;
        pose._hipL = legs[0]; pose._kneeL = legs[1]; pose._hipR = legs[2]; pose._kneeR = legs[3];
        pose._shoulderL = arms[0]; pose._shoulderR = arms[1];
        return pose;
    }

    /// <summary>
    /// The resort girls' state machine: every trigger of the walk and of the six activities leads to its state from
    /// any state; "idle" ends a walk. An "idle" set just after an activity's trigger is used up where it lands, so a
    /// stale one never cuts a later walk short.
    /// </summary>
    public static AnimatorController GirlController()
    {
        var c = new AnimatorController("ResortGirl");
        c.AddState("Idle");
        c.AddState("Running", 0.6f);
        (string trigger, string state)[] activities =
        {
            ("toBike", "ToBike"), ("ride", "Ride"), ("fromBike", "FromBike"), ("sit", "Sit"), ("sitIdle", "SitIdle"),
            ("stand", "Stand"), ("toPool", "ToPool"), ("pool1", "Pool1"), ("pool2", "Pool2"), ("pool3", "Pool3"),
            ("fromPool", "FromPool"), ("run", "Run"), ("yoga1", "Yoga1"), ("yoga2", "Yoga2"), ("yoga4", "Yoga4"), ("yoga5", "Yoga5"),
        };
        foreach (var (trigger, state) in activities)
        {
            c.AddState(state);
            c.AddAnyStateTransition(state).WhenTrigger(trigger);
            c.AddTransition(state, state).WhenTrigger("idle");
        }
        c.AddAnyStateTransition("Running").WhenTrigger("move").NotToSelf();
        c.AddTransition("Running", "Idle").WhenTrigger("idle");
        return c;
    }

    /// <summary>The player character's: walking while its "speed" is above a small threshold.</summary>
    public static AnimatorController PlayerController()
    {
        var c = new AnimatorController("ResortPlayer");
        c.AddState("Idle");
        c.AddState("Walk", 0.6f);
        c.AddTransition("Idle", "Walk").WhenFloatGreater("speed", 0.1f);
        c.AddTransition("Walk", "Idle").WhenFloatLess("speed", 0.1f);
        return c;
    }
}
