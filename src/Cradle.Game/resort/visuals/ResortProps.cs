/*
 * Assembles the resort's props by hanging primitive parts under a parent transform and giving the
 * parts that block movement a box collider through Solid. Palm, Bush, Umbrella, Fence and Mess
 * create their own root at a given place, while the equipment methods build straight into a parent
 * that the caller has already placed and turned. Where something is to move or change later, the
 * method returns that piece: the pool's water, the bike's crank, the bed's animator, the
 * television's screen or the root of a mess. Collider sizes are in the object's local units, so on
 * a scaled part they are multiples of its size.
 */
using Cradle.Game.Scenes.Figures;
using P = Cradle.Game.Resort.ResortPalette;

namespace Cradle.Game.Resort.Visuals;

/// <summary>The resort's furniture and equipment, from primitives; solid parts carry the colliders that girls walk round.</summary>
public static class ResortProps
{
    /// <summary>
    /// On a part scaled to its size, Vector3.One covers the whole part; on an unscaled root such as
    /// a palm or a fence run, the numbers are plain units. Each call adds another collider and
    /// replaces none.
    /// </summary>
    public static BoxCollider Solid(GameObject go, Vector3 size, Vector3 centre = default)
    {
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = centre;
        return box;
    }

    /// <summary>A box part with a collider of its own size.</summary>
    public static GameObject SolidBox(Transform parent, string name, Material m, Vector3 pos, Vector3 size, Vector3? euler = null)
    {
        // The collider sits on the part itself, so it follows the angle given in euler as well as
        // the size.
        var go = Shapes.Part(parent, name, PrimitiveShape.Cube, m, pos, size, euler, shadow: true);
        Solid(go, Vector3.One);
        return go;
    }

    /// <summary>A fence run between two ground points: posts and two rails, solid along its length.</summary>
    public static void Fence(Transform parent, Vector3 a, Vector3 b)
    {
        var d = b - a;
        float length = d.Length();
        // Points this close give no dependable direction, so nothing is built for them.
        if (length < 0.05f) return;
        var mid = (a + b) / 2;
        // Turns the run's local z along the line from a to b: a difference of (3, 0, 0) gives 90
        // degrees. Height is left out of the angle but counts in the length, so both points should
        // be level.
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        var run = Shapes.Empty(parent, "Fence", mid);
        run.transform.localEulerAngles = new Vector3(0, yaw, 0);
        var post = Shapes.Mat(P.Fence, 0.2f);
        var rail = Shapes.Mat(P.FenceRail, 0.2f);
        // Aims at a post about every 1.2 units: a length of 5 rounds to 4 gaps, so 5 posts stand
        // 1.25 apart. At least two are needed, as the spacing below divides by posts - 1.
        int posts = Math.Max(2, (int)MathF.Round(length / 1.2f) + 1);
        for (int i = 0; i < posts; i++)
        {
            // Runs from -length / 2 to +length / 2, so the first and last posts stand exactly on
            // the two given points.
            float z = -length / 2 + length * i / (posts - 1);
            Shapes.Part(run.transform, "Post", PrimitiveShape.Cube, post, new(0, ResortLayout.FenceHeight / 2, z), new(0.16f, ResortLayout.FenceHeight, 0.16f));
            Shapes.Part(run.transform, "Cap", PrimitiveShape.Cube, post, new(0, ResortLayout.FenceHeight + 0.03f, z), new(0.22f, 0.06f, 0.22f), new(0, 45, 0));
        }
        Shapes.Part(run.transform, "RailTop", PrimitiveShape.Cube, rail, new(0, 0.62f, 0), new(0.08f, 0.1f, length));
        Shapes.Part(run.transform, "RailLow", PrimitiveShape.Cube, rail, new(0, 0.32f, 0), new(0.08f, 0.1f, length));
        // One box for the whole run, on the unscaled root. At 0.2 it is a little wider than the
        // 0.16 posts, and it leaves no gaps between them.
        Solid(run, new Vector3(0.2f, ResortLayout.FenceHeight, length), new Vector3(0, ResortLayout.FenceHeight / 2, 0));
    }

    /// <summary>
    /// The height is part of the batch name because it changes the shape, so palms of different
    /// heights get different names. Invariant formatting keeps that name the same under cultures
    /// that write a decimal comma.
    /// </summary>
    public static void Palm(Transform parent, Vector3 at, float height = 2.6f)
    {
        var palm = Shapes.Empty(parent, "Palm", at);
        // One baked draw a prop; its variants still cut the round parts as finely as the prop's size on screen needs.
        palm.AddComponent(new StaticBatch(FormattableString.Invariant($"resort/palm/{height:0.###}")));
        var t = palm.transform;
        var trunk = Shapes.Mat(P.Trunk, 0.1f);
        // The lean of -4 degrees tips the top towards +x. At height 2.6 that is about 0.09 from
        // the centre at 0.08, which brings the crown near the 0.15 where the leaves start.
        Shapes.Part(t, "Trunk", PrimitiveShape.Capsule, trunk, new(0.08f, height / 2, 0), new(0.22f, height / 2, 0.22f), new(0, 0, -4), shadow: true);
        var leaf = Shapes.Mat(P.Leaves, 0.25f);
        for (int i = 0; i < 5; i++)
        {
            float yaw = i * 72f;
            var l = Shapes.Part(t, "Leaf", PrimitiveShape.Sphere, leaf, new(0.15f, height, 0), new(0.28f, 0.08f, 1.0f), new(22, yaw, 0), shadow: true);
            // Pushes the leaf 0.45 outwards along its own yaw and 0.1 down, so the five spread
            // like spokes 72 degrees apart. Leaf 0 ends at z 0.45; without this step they would
            // all cross at the crown.
            l.transform.localPosition += Vector3.Transform(new Vector3(0, -0.1f, 0.45f), MathUtil.FromEuler(0, yaw, 0));
        }
        // Covers only the trunk, from the ground to height 2, so the spreading leaves block
        // nobody.
        Solid(palm, new Vector3(0.45f, 2, 0.45f), new Vector3(0.1f, 1, 0));
    }

    /// <summary>
    /// Has no collider, so a bush does not block the way. The flower colour is in the batch name
    /// because it is what differs between bushes.
    /// </summary>
    public static void Bush(Transform parent, Vector3 at, Color flower)
    {
        var bush = Shapes.Empty(parent, "Bush", at);
        bush.AddComponent(new StaticBatch($"resort/bush/{flower}"));
        var leaf = Shapes.Mat(P.GrassDark, 0.2f);
        Shapes.Part(bush.transform, "Leaves", PrimitiveShape.Sphere, leaf, new(0, 0.35f, 0), new(0.9f, 0.7f, 0.8f), shadow: true);
        Shapes.Part(bush.transform, "Leaves", PrimitiveShape.Sphere, leaf, new(0.35f, 0.3f, 0.1f), new(0.6f, 0.5f, 0.6f));
        var f = Shapes.Mat(flower, 0.3f);
        Shapes.Part(bush.transform, "Flower", PrimitiveShape.Sphere, f, new(0.1f, 0.68f, 0.3f), new(0.16f, 0.16f, 0.16f));
        Shapes.Part(bush.transform, "Flower", PrimitiveShape.Sphere, f, new(-0.25f, 0.6f, 0.25f), new(0.14f, 0.14f, 0.14f));
        Shapes.Part(bush.transform, "Flower", PrimitiveShape.Sphere, f, new(0.4f, 0.5f, 0.3f), new(0.13f, 0.13f, 0.13f));
    }

    public static void Umbrella(Transform parent, Vector3 at)
    {
        var u = Shapes.Empty(parent, "Umbrella", at);
        u.AddComponent(new StaticBatch("resort/umbrella"));
        Shapes.Part(u.transform, "Pole", PrimitiveShape.Cylinder, Shapes.Mat(P.Fence), new(0, 1.1f, 0), new(0.07f, 1.1f, 0.07f));
        Shapes.Part(u.transform, "Canopy", PrimitiveShape.Cone, Shapes.Mat(P.Umbrella, 0.2f), new(0, 2.25f, 0), new(1.9f, 0.45f, 1.9f), shadow: true);
        Shapes.Part(u.transform, "Chair", PrimitiveShape.Cube, Shapes.Mat(P.Fence, 0.1f), new(0.2f, 0.25f, 0.5f), new(0.6f, 0.12f, 1.3f), new(-8, 0, 0), shadow: true);
        // One box on the unscaled root takes in the pole and nearly all of the chair: x from -0.2
        // to 0.6, z from -0.3 to 1.1. The canopy is above it.
        Solid(u, new Vector3(0.8f, 1.2f, 1.4f), new Vector3(0.2f, 0.6f, 0.4f));
    }

    // Equipment: each builds under a parent already placed and turned, facing +z.

    /// <summary>A pool sunk in a deck: white rim (solid), water, a ladder. The water is 4.6 × 2.6.</summary>
    public static MeshRenderer Pool(Transform parent)
    {
        var rim = Shapes.Mat(P.PoolRim, 0.3f);
        Shapes.Part(parent, "Deck", PrimitiveShape.Cube, Shapes.Mat(P.Deck, 0.05f), new(0, 0.02f, 0), new(3.4f, 0.04f, 5.4f));
        // The four rims frame the water exactly. The side rims' inner faces are at x ±1.3 and the
        // end rims' at z ±2.2, matching water of 2.6 × 4.4, and the end rims fit between the side
        // ones. Change one size and the others must follow.
        SolidBox(parent, "RimL", rim, new(-1.45f, 0.15f, 0), new(0.3f, 0.3f, 5.0f));
        SolidBox(parent, "RimR", rim, new(1.45f, 0.15f, 0), new(0.3f, 0.3f, 5.0f));
        SolidBox(parent, "RimF", rim, new(0, 0.15f, 2.35f), new(2.6f, 0.3f, 0.3f));
        SolidBox(parent, "RimB", rim, new(0, 0.15f, -2.35f), new(2.6f, 0.3f, 0.3f));
        // The material is created here and belongs to this pool alone. The surface is at 0.21,
        // below the rim's top at 0.3.
        var water = Shapes.Part(parent, "Water", PrimitiveShape.Cube, new Material(P.Water) { gloss = 0.9f, pattern = SurfacePattern.Dots, patternColor = P.WaterLight, mainTextureScale = new Vector2(3, 5) }, new(0, 0.16f, 0), new(2.6f, 0.1f, 4.4f));
        // The water itself is an obstacle too: nobody walks across the pool.
        Solid(water, new Vector3(1, 4, 1), new Vector3(0, 2, 0));
        var ladder = Shapes.Mat(P.Metal, 0.6f);
        // The rails stand over the front rim and have no collider of their own.
        Shapes.Part(parent, "LadderL", PrimitiveShape.Cylinder, ladder, new(-0.3f, 0.45f, 2.3f), new(0.06f, 0.3f, 0.06f));
        Shapes.Part(parent, "LadderR", PrimitiveShape.Cylinder, ladder, new(0.3f, 0.45f, 2.3f), new(0.06f, 0.3f, 0.06f));
        return water.GetComponent<MeshRenderer>()!;
    }

    /// <summary>An exercise bike facing +z; returns its pedal crank (turned about its local z).</summary>
    public static Transform Bike(Transform parent)
    {
        var frame = Shapes.Mat(P.Metal, 0.6f);
        var accent = Shapes.Mat(P.Cushion, 0.3f);
        // The base is the bike's only solid part. It is 0.16 high, but its footprint of 0.5 × 1.3
        // is what keeps walkers off.
        SolidBox(parent, "Base", frame, new(0, 0.08f, 0), new(0.5f, 0.16f, 1.3f));
        Shapes.Part(parent, "Post", PrimitiveShape.Cube, frame, new(0, 0.45f, -0.2f), new(0.12f, 0.7f, 0.12f), new(-12, 0, 0), shadow: true);
        Shapes.Part(parent, "Seat", PrimitiveShape.Cube, accent, new(0, 0.84f, -0.28f), new(0.32f, 0.1f, 0.36f), shadow: true);
        Shapes.Part(parent, "Column", PrimitiveShape.Cube, frame, new(0, 0.65f, 0.45f), new(0.12f, 1.0f, 0.12f), new(12, 0, 0), shadow: true);
        // A cylinder stands upright by default; 90 degrees about z lays it across the bike. The
        // flywheel is turned the same way, so its thin side faces forward.
        Shapes.Part(parent, "Handlebar", PrimitiveShape.Cylinder, accent, new(0, 1.15f, 0.5f), new(0.06f, 0.3f, 0.06f), new(0, 0, 90));
        Shapes.Part(parent, "Flywheel", PrimitiveShape.Cylinder, accent, new(0, 0.4f, 0.42f), new(0.45f, 0.06f, 0.45f), new(0, 0, 90), shadow: true);
        var crank = Shapes.Empty(parent, "Pedals", new(0, 0.38f, 0.05f));
        crank.transform.localEulerAngles = new Vector3(0, 90, 0); // the crank's local z is the axle, across the bike
        crank.AddComponent(new StaticBatch("resort/bike/pedals")); // arms and pedals turn as one piece
        // The arms lie on opposite sides of the axle, at y ±0.12, and on opposite sides of the
        // bike, at local z ±0.16, so the pedals are half a turn apart. The root is at the axle, so
        // turning it about its local z swings both round.
        Shapes.Part(crank.transform, "ArmA", PrimitiveShape.Cube, frame, new(0, 0.12f, 0.16f), new(0.05f, 0.26f, 0.04f));
        Shapes.Part(crank.transform, "ArmB", PrimitiveShape.Cube, frame, new(0, -0.12f, -0.16f), new(0.05f, 0.26f, 0.04f));
        Shapes.Part(crank.transform, "PedalA", PrimitiveShape.Cube, accent, new(0, 0.24f, 0.2f), new(0.16f, 0.04f, 0.1f));
        Shapes.Part(crank.transform, "PedalB", PrimitiveShape.Cube, accent, new(0, -0.24f, -0.2f), new(0.16f, 0.04f, 0.1f));
        return crank.transform;
    }

    /// <summary>A massage bed facing +z with its animator; the animator object's first child is the moving top.</summary>
    public static Animator MassageBed(Transform parent)
    {
        var wood = Shapes.Mat(P.Wood, 0.2f);
        SolidBox(parent, "Frame", wood, new(0, 0.25f, 0), new(0.9f, 0.5f, 2.1f));
        // Placed at 0.5, the top of the frame, so what is under it rocks on the frame while the
        // frame stays still.
        var machine = Shapes.Empty(parent, "Machine", new(0, 0.5f, 0));
        var animator = machine.AddComponent(new Animator(new AnimatorController("Massage")));
        animator.controller!.AddState("Rock");
        // The bed starts at rest. MassageBedMotion reads this flag each frame, so enabling the
        // animator is what sets the top rocking.
        animator.enabled = false;
        // Must stay the machine's first child: MassageBedMotion finds the part to move with
        // GetChild(0). The cushions hang under it so that they move as one.
        var top = Shapes.Empty(machine.transform, "Top");
        Shapes.Part(top.transform, "Cushion", PrimitiveShape.Cube, Shapes.Mat(P.Cushion, 0.3f), new(0, 0.08f, -0.1f), new(0.85f, 0.14f, 1.8f), shadow: true);
        Shapes.Part(top.transform, "Back", PrimitiveShape.Cube, Shapes.Mat(P.Cushion, 0.3f), new(0, 0.45f, -0.85f), new(0.85f, 0.75f, 0.16f), new(-25, 0, 0), shadow: true);
        Shapes.Part(top.transform, "Pillow", PrimitiveShape.Sphere, Shapes.Mat(P.Fence, 0.2f), new(0, 0.75f, -0.78f), new(0.5f, 0.18f, 0.2f), new(-25, 0, 0));
        var motion = parent.gameObject.AddComponent<_CLIENT.Scripts.MetaScene.MassageBedMotion>();
        motion._animator = animator;
        return animator;
    }

    /// <summary>An oval running track round (0, 0): radii along x and z. Its infield is solid.</summary>
    public static void Track(Transform parent, float rx, float rz)
    {
        // The torus is sized by its full width, hence the doubled radii.
        var lane = Shapes.Part(parent, "Track", PrimitiveShape.Torus, Shapes.Mat(P.Track, 0.1f), new(0, 0.03f, 0), new(rx * 2, 0.12f, rz * 2));
        lane.GetComponent<MeshRenderer>()!.castShadows = false;
        // The infield's edge is 0.55 inside the given radii, so both rx and rz must be greater
        // than 0.55 for it to have a size.
        var field = Shapes.Part(parent, "Infield", PrimitiveShape.Cylinder, Shapes.Mat(P.GrassDark), new(0, 0.05f, 0), new((rx - 0.55f) * 2, 0.04f, (rz - 0.55f) * 2));
        Shapes.Part(parent, "Cone", PrimitiveShape.Cone, Shapes.Mat(ResortPalette.TrackCone), new(0, 0.2f, 0), new(0.3f, 0.4f, 0.3f));
        // The box takes 0.6 of the infield's width, which keeps its corners inside the oval and
        // off the lane. With rx = 3 the infield is 4.9 wide and the box 2.94. The height is 30 ×
        // 0.04 = 1.2.
        Solid(field, new Vector3(0.6f, 30f, 0.6f), new Vector3(0, 0.5f, 0));
    }

    /// <summary>A sofa facing +z and a television a little in front of it, turned to it; returns the screen.</summary>
    public static MeshRenderer TvCorner(Transform parent)
    {
        var sofa = Shapes.Mat(P.Sofa, 0.2f);
        // Seat and back are solid, while the arms are for show only.
        SolidBox(parent, "Seat", sofa, new(0, 0.25f, -0.1f), new(1.8f, 0.5f, 0.8f));
        SolidBox(parent, "Back", sofa, new(0, 0.65f, -0.5f), new(1.8f, 0.8f, 0.25f));
        Shapes.Part(parent, "ArmL", PrimitiveShape.Cube, sofa, new(-0.95f, 0.4f, -0.1f), new(0.2f, 0.6f, 0.8f), shadow: true);
        Shapes.Part(parent, "ArmR", PrimitiveShape.Cube, sofa, new(0.95f, 0.4f, -0.1f), new(0.2f, 0.6f, 0.8f), shadow: true);
        Shapes.Part(parent, "Cushion", PrimitiveShape.Sphere, Shapes.Mat(P.Cushion), new(0.6f, 0.6f, -0.25f), new(0.4f, 0.35f, 0.15f));
        var stand = Shapes.Empty(parent, "TvStand", new(0, 0, 2.2f));
        SolidBox(stand.transform, "Cabinet", Shapes.Mat(P.Wood, 0.2f), new(0, 0.3f, 0), new(1.6f, 0.6f, 0.5f));
        Shapes.Part(stand.transform, "Tv", PrimitiveShape.Cube, Shapes.Mat(ResortPalette.TvCase, 0.5f), new(0, 1.15f, 0), new(1.5f, 0.95f, 0.12f), shadow: true);
        // Set on the side of the television that faces the sofa: the case ends at z -0.06 and the
        // screen covers -0.08 to -0.06. Its material is made here for this screen alone, and its
        // renderer is returned so the caller can change the picture.
        var screen = Shapes.Part(stand.transform, "Screen", PrimitiveShape.Cube, new Material(ResortPalette.TvOff) { gloss = 0.8f }, new(0, 1.15f, -0.07f), new(1.36f, 0.8f, 0.02f));
        return screen.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A yoga mat along z with a plant beside it (not solid: the girl stands on it).</summary>
    public static void YogaMat(Transform parent)
    {
        Shapes.Part(parent, "Mat", PrimitiveShape.Cube, Shapes.Mat(P.Mat, 0.2f), new(0, 0.02f, 0), new(0.9f, 0.03f, 1.9f));
        // The plant stands clear of the mat: its collider starts at x 0.7, while the mat ends at
        // 0.45.
        var pot = Shapes.Empty(parent, "Plant", new(0.9f, 0, -1.0f));
        Shapes.Part(pot.transform, "Pot", PrimitiveShape.Cylinder, Shapes.Mat(P.Fence), new(0, 0.2f, 0), new(0.35f, 0.2f, 0.35f), shadow: true);
        Shapes.Part(pot.transform, "Leaves", PrimitiveShape.Sphere, Shapes.Mat(P.Leaves, 0.2f), new(0, 0.6f, 0), new(0.55f, 0.6f, 0.55f), shadow: true);
        Solid(pot, new Vector3(0.4f, 1, 0.4f), new Vector3(0, 0.5f, 0));
    }

    /// <summary>A puddle of mud and leaves: a point's dirty look.</summary>
    public static GameObject Mess(Transform parent, Vector3 at)
    {
        // All the pieces hang under one root, which is returned so the caller can handle the mess
        // as a whole. None has a collider, so it can be walked over.
        var mess = Shapes.Empty(parent, "Dirty", at);
        var dirt = Shapes.Mat(P.Dirt, 0.1f);
        Shapes.Part(mess.transform, "Puddle", PrimitiveShape.Cylinder, dirt, new(0, 0.03f, 0), new(0.9f, 0.02f, 0.7f));
        Shapes.Part(mess.transform, "Splash", PrimitiveShape.Cylinder, dirt, new(0.45f, 0.03f, 0.3f), new(0.35f, 0.02f, 0.3f));
        Shapes.Part(mess.transform, "Towel", PrimitiveShape.Cube, Shapes.Mat(ResortPalette.Towel), new(-0.3f, 0.05f, -0.2f), new(0.5f, 0.05f, 0.35f), new(0, 25, 0));
        Shapes.Part(mess.transform, "Bottle", PrimitiveShape.Capsule, Shapes.Mat(ResortPalette.Bottle, 0.6f), new(0.2f, 0.08f, -0.3f), new(0.12f, 0.1f, 0.12f), new(0, 0, 90));
        return mess;
    }
}
