/*
 * Builds the fixed scenery of the resort from primitive shapes, taking positions and sizes from
 * ResortLayout and colours from ResortPalette. Build lays the ground, paths, hedges and planting;
 * its thin surfaces go through Flat and its solid hedges through Wall, while ResortProps supplies
 * the palms, bushes and umbrellas. The surfaces overlap, so they are told apart by small steps in
 * height, and a new one needs a height of its own. ExitGate and Reception are separate entry
 * points, each making its own batch and a sign tied to the given camera.
 */
using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Scenes.Figures;
using P = Cradle.Game.Resort.ResortPalette;

namespace Cradle.Game.Resort.Visuals;

/// <summary>The resort's ground: grass, the sandy paths, the hedge round it all, the gate, the reception and the garden.</summary>
public static class ResortGroundBuilder
{
    public static void Build(Transform world)
    {
        // Nothing here moves or changes: one baked batch for the flat and boxy parts. Round things (palms, bushes)
        // stay out of it: each is a batch of its own, cut as finely as its size on screen needs.
        var root = Shapes.Empty(world, "Grounds").transform;
        root.gameObject.AddComponent(new StaticBatch("resort/grounds"));
        var garden = Shapes.Empty(world, "Garden").transform;
        // The ground bounds are 2D vectors: their Y is the world's z.
        var min = ResortLayout.GroundMin;
        var max = ResortLayout.GroundMax;
        var size = max - min;
        var centre = (min + max) / 2;
        // Plain surfaces, baked with the rest: the floors cover the whole screen, and a patterned floor costs every
        // pixel of it on a software renderer. Stepping stones and tufts give them their texture instead.
        var grass = Shapes.Mat(P.Grass);
        // The cube is 0.1 thick with its centre at -0.05, so the top of the grass lies at height
        // 0, the level the props are placed on. The added 30 carries it 15 past the bounds on each
        // side, beyond the hedges.
        var ground = Shapes.Part(root, "Grass", PrimitiveShape.Cube, grass, new(centre.X, -0.05f, centre.Y), new(size.X + 30, 0.1f, size.Y + 30));
        ground.GetComponent<MeshRenderer>()!.castShadows = false;
        var tuft = Shapes.Mat(P.GrassDark);
        // The fixed seed gives the same scatter on each build. One more or one fewer NextDouble
        // call in the loop would move the tufts that come after it.
        var rng = new System.Random(7);
        for (int i = 0; i < 70; i++)
        {
            float x = min.X + (float)rng.NextDouble() * size.X, z = min.Y + (float)rng.NextDouble() * size.Y;
            // Keeps tuft centres at least 0.6 from the path's edge. A skipped tuft is not
            // replaced, so 70 is an upper limit.
            if (MathF.Abs(x) < ResortLayout.PathHalfWidth + 0.6f) continue;
            Flat(root, "Tuft", tuft, new(x, 0.004f, z), new(0.5f + (float)rng.NextDouble() * 0.6f, 0.005f, 0.4f + (float)rng.NextDouble() * 0.5f))
                .localEulerAngles = new Vector3(0, (float)rng.NextDouble() * 90f, 0);
        }

        var path = Shapes.Mat(P.Path);
        var stone = Shapes.Mat(P.PathEdge);
        float w = ResortLayout.PathHalfWidth;
        // One unit shorter than the ground and shifted by half a unit, so the path runs from min.Y
        // + 1 to max.Y exactly.
        Flat(root, "Path", path, new(0, 0.01f, (min.Y + max.Y) / 2 + 0.5f), new(2 * w, 0.01f, size.Y - 1));
        // Two staggered rows: the right stone lies half a step (0.65) behind the left, as at 3.2
        // and 2.55. The first stone ends at about 3.4, just short of the plaza's edge at 3.5.
        for (float z = 3.2f; z > min.Y + 0.5f; z -= 1.3f)
        {
            Flat(root, "Stone", stone, new(-0.45f, 0.018f, z), new(0.5f, 0.006f, 0.42f)).localEulerAngles = new Vector3(0, 12, 0);
            Flat(root, "Stone", stone, new(0.45f, 0.018f, z - 0.65f), new(0.5f, 0.006f, 0.42f)).localEulerAngles = new Vector3(0, -10, 0);
        }
        Flat(root, "Plaza", path, new(0, 0.03f, 7.5f), new(10, 0.01f, 8));
        // A chequerboard of 6 by 4 places with every other one filled, which makes 12 tiles. Their
        // tops are at about 0.04, above the plaza's 0.035.
        for (int i = 0; i < 6; i++)
            for (int j = 0; j < 4; j++)
                if ((i + j) % 2 == 0) Flat(root, "Tile", stone, new(-3.75f + i * 1.5f, 0.038f, 4.5f + j * 1.5f), new(1.3f, 0.005f, 1.3f));
        foreach (var zone in ResortLayout.Zones)
        {
            // Joins the zone's gate to the main path. The midpoint uses the edge at -w for a
            // positive side, which fits gates at negative x on that side; if the sign and the
            // layout disagreed, the strip would be off by w. The extra 0.2 in length makes it
            // overlap at both ends.
            var gate = ResortLayout.Gate(zone);
            Flat(root, "Walk", path, new((gate.X + (zone.side > 0 ? -w : w)) / 2, 0.02f, gate.Z), new(MathF.Abs(gate.X) - w + 0.2f, 0.01f, 2.4f));
        }

        // Hedges round the resort (solid: the character stays inside).
        var hedge = Shapes.Mat(P.GrassDark, 0.15f);
        // The centre is 0.4 outside the bounds and the hedge 0.8 thick, so its inner face lies on
        // the boundary. The north hedge is 1.6 longer to close both corners.
        Wall(root, "HedgeW", hedge, new(min.X - 0.4f, 0.5f, centre.Y), new(0.8f, 1f, size.Y));
        Wall(root, "HedgeE", hedge, new(max.X + 0.4f, 0.5f, centre.Y), new(0.8f, 1f, size.Y));
        Wall(root, "HedgeN", hedge, new(centre.X, 0.5f, min.Y - 0.4f), new(size.X + 1.6f, 1f, 0.8f));
        float gateHalf = 1.6f;
        // The extra 0.8 in length is shared by both ends. With min.X at -10 the centre is -5.8 and
        // the length 9.2, so the hedge spans -10.4 to -1.2. The east piece mirrors this, which
        // leaves an opening 2.4 wide round x = 0.
        Wall(root, "HedgeSW", hedge, new((min.X - gateHalf) / 2, 0.5f, max.Y + 0.4f), new(-gateHalf - min.X + 0.8f, 1f, 0.8f));
        Wall(root, "HedgeSE", hedge, new((max.X + gateHalf) / 2, 0.5f, max.Y + 0.4f), new(max.X - gateHalf + 0.8f, 1f, 0.8f));

        // Palms and flower bushes along the path and in the garden beyond the lounge.
        // Between the zones' rows, and round the plaza.
        foreach (float z in new[] { 1.6f, -8.9f, -18.9f, -29.2f })
        {
            // At 0.9 from the path's edge, the trunk's collider still leaves more than half a unit
            // clear beside the path.
            ResortProps.Palm(garden, new Vector3(-w - 0.9f, 0, z), 2.5f);
            ResortProps.Palm(garden, new Vector3(w + 0.9f, 0, z - 0.4f), 2.7f);
        }
        ResortProps.Palm(garden, new Vector3(-5.6f, 0, 10.6f), 2.6f);
        ResortProps.Palm(garden, new Vector3(6.2f, 0, 10.2f), 2.4f);
        Color[] flowers = { P.Flower, P.Cushion, P.Umbrella, Color.White };
        // Three columns by two rows: i = 4 lands at x 6.4, z -25.7. The four colours start again
        // from that bush.
        for (int i = 0; i < 6; i++)
            ResortProps.Bush(garden, new Vector3(4 + (i % 3) * 2.4f, 0, -21.5f - (i / 3) * 4.2f), flowers[i % flowers.Length]);
        ResortProps.Umbrella(garden, new Vector3(6.5f, 0, -24.5f));
        ResortProps.Umbrella(garden, new Vector3(9.0f, 0, -28f));
        var pond = Shapes.Part(garden, "Pond", PrimitiveShape.Cylinder, new Material(P.Water) { gloss = 0.9f }, new(7.5f, 0.03f, -28.5f), new(2.6f, 0.04f, 1.6f));
        // The collider's size is multiplied by the pond's scale: 0.8 × 2.6 by 30 × 0.04 by 0.8 ×
        // 1.6 gives 2.08 × 1.2 × 1.28. The 30 only makes up for how flat the pond is.
        ResortProps.Solid(pond, new Vector3(0.8f, 30f, 0.8f), new Vector3(0, 0.5f, 0));
        ResortProps.Bush(garden, new Vector3(4.6f, 0, 3.2f), P.Flower);
        ResortProps.Bush(garden, new Vector3(-5.6f, 0, 3.0f), P.Cushion);
        ResortProps.Umbrella(garden, new Vector3(4.5f, 0, 7.5f));
    }

    /// <summary>
    /// Takes the centre and full size of a thin box that casts no shadow, and returns its transform
    /// so that the caller can turn it.
    /// </summary>
    private static Transform Flat(Transform root, string name, Material m, Vector3 at, Vector3 size)
    {
        var go = Shapes.Part(root, name, PrimitiveShape.Cube, m, at, size);
        go.GetComponent<MeshRenderer>()!.castShadows = false;
        return go.transform;
    }

    private static void Wall(Transform root, string name, Material m, Vector3 at, Vector3 size)
    {
        // The collider of size one is scaled along with the cube, so it fills the hedge whatever
        // size is passed.
        var go = Shapes.Part(root, name, PrimitiveShape.Cube, m, at, size, shadow: true);
        ResortProps.Solid(go, Vector3.One);
    }

    /// <summary>The gate back to the floor: an arch over a door the character walks into.</summary>
    public static MetaExitDoor ExitGate(Transform root, Camera camera)
    {
        var at = ResortLayout.ExitGate;
        var gate = Shapes.Empty(root, "MetaExitDoor", at);
        gate.AddComponent(new StaticBatch("resort/exit"));
        var t = gate.transform;
        var wood = Shapes.Mat(P.Fence, 0.2f);
        Shapes.Part(t, "PillarL", PrimitiveShape.Cylinder, wood, new(-1.6f, 1.2f, 0), new(0.3f, 1.2f, 0.3f), shadow: true);
        Shapes.Part(t, "PillarR", PrimitiveShape.Cylinder, wood, new(1.6f, 1.2f, 0), new(0.3f, 1.2f, 0.3f), shadow: true);
        Shapes.Part(t, "Beam", PrimitiveShape.Cube, Shapes.Mat(P.Umbrella, 0.3f), new(0, 2.5f, 0), new(3.8f, 0.4f, 0.4f), shadow: true);
        var door = Shapes.Part(t, "Door", PrimitiveShape.Cube, new Material(P.WaterLight) { gloss = 0.6f, pattern = SurfacePattern.Stripes, patternColor = Color.White, mainTextureScale = new Vector2(6, 1) }, new(0, 1.0f, 0.25f), new(3.0f, 2.0f, 0.15f));
        // Four times the panel's 0.15 depth makes the collider 0.6 deep, so it reaches out in
        // front of and behind the visible door.
        ResortProps.Solid(door, new Vector3(1, 1, 4f));
        var exit = door.AddComponent<MetaExitDoor>();
        var sign = WorldUi.Sign(t, "Sign", new Vector3(0, 3.2f, 0), new Vector2(360, 100), camera);
        var back = Ui.Pill(sign, "Back", Ui.Center, Vector2.Zero, new Vector2(340, 90), Color.White, 5, P.Umbrella);
        Ui.Label(back, "Label", Localization.Get("To the floor"), Ui.Center, new Vector2(0, 2), new Vector2(300, 74), 48, UiColors.Ink);
        return exit;
    }

    /// <summary>The reception desk the girls queue at.</summary>
    public static void Reception(Transform root, Camera camera)
    {
        var at = ResortLayout.ReceptionDesk;
        var desk = Shapes.Empty(root, "Reception", at).transform;
        desk.gameObject.AddComponent(new StaticBatch("resort/reception"));
        // Only this box is solid. The top rests on it at 1.1 and overhangs by 0.075 on each side,
        // with no collider there.
        ResortProps.SolidBox(desk, "Desk", Shapes.Mat(P.Desk, 0.2f), new(0, 0.55f, 0), new(1.0f, 1.1f, 2.4f));
        Shapes.Part(desk, "Top", PrimitiveShape.Cube, Shapes.Mat(Color.White, 0.3f), new(0, 1.14f, 0), new(1.15f, 0.08f, 2.55f));
        Shapes.Part(desk, "Bell", PrimitiveShape.Sphere, Shapes.Mat(Palette.Gold, 0.8f), new(0.2f, 1.22f, 0.6f), new(0.16f, 0.1f, 0.16f));
        var sign = WorldUi.Sign(desk, "Sign", new Vector3(0, 2.0f, 0), new Vector2(320, 90), camera);
        var back = Ui.Pill(sign, "Back", Ui.Center, Vector2.Zero, new Vector2(300, 84), P.Desk, 5, Color.White);
        Ui.Label(back, "Label", Localization.Get("Reception"), Ui.Center, new Vector2(0, 2), new Vector2(270, 70), 46, Color.White, outline: 4);
    }
}
