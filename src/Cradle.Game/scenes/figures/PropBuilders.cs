/*
 * Builds the props around the girls from primitive shapes: babies, cradles, the conveyor belt, the
 * carrier truck and the empty armchair. Each method makes a root object, hangs its parts on it in
 * local coordinates through Shapes.Part, and returns the root, together with the belt material or
 * the seat transforms where the caller needs them. The methods don't call each other, but their
 * sizes depend on one another: a cradle must fit a truck seat once shrunk by SeatScale. All roots
 * but the armchair's start without a parent, so the caller places them.
 */
namespace Cradle.Game.Scenes.Figures;

/// <summary>Babies, their cradles, the belt and the carrier trucks, built from primitives.</summary>
public static class PropBuilders
{
    /// <summary>A sitting baby in a onesie of the given colour, about 0.5 units tall at scale 1.</summary>
    public static GameObject Baby(string name, Color onesie, bool gold = false)
    {
        // The origin lies at the bottom of the body sphere (0.16 - 0.32 / 2 = 0), so a baby placed
        // at a surface's height sits on it.
        var root = new GameObject(name);
        var t = root.transform;
        // A gold baby ignores the onesie colour. Skin then points to the same material, so body,
        // head, hat, hands and feet all turn gold, while eyes, cheeks and pompom keep their own
        // colours.
        var body = gold ? new Material(Palette.Gold) { gloss = 0.9f, emission = Palette.GoldGlow } : Shapes.Mat(onesie, 0.15f);
        var skin = gold ? body : Shapes.Mat(Palette.Skin);
        Shapes.Part(t, "Body", PrimitiveShape.Sphere, body, new(0, 0.16f, 0), new(0.34f, 0.32f, 0.3f));
        Shapes.Part(t, "Head", PrimitiveShape.Sphere, skin, new(0, 0.42f, 0.02f), new(0.3f, 0.28f, 0.28f));
        Shapes.Part(t, "Hat", PrimitiveShape.Sphere, body, new(0, 0.5f, -0.01f), new(0.31f, 0.18f, 0.29f));
        Shapes.Part(t, "Pompom", PrimitiveShape.Sphere, Shapes.Mat(Color.White), new(0, 0.6f, -0.02f), new(0.08f, 0.08f, 0.08f));
        var eye = Shapes.Mat(Palette.EyeDark);
        Shapes.Part(t, "EyeL", PrimitiveShape.Sphere, eye, new(-0.055f, 0.42f, 0.15f), new(0.045f, 0.025f, 0.02f));
        Shapes.Part(t, "EyeR", PrimitiveShape.Sphere, eye, new(0.055f, 0.42f, 0.15f), new(0.045f, 0.025f, 0.02f));
        // One wide sphere makes both cheeks: in the middle its front (z = 0.15) stays just inside
        // the head (about 0.154), and only towards the sides, where the head curves back, does it
        // show.
        Shapes.Part(t, "Cheeks", PrimitiveShape.Sphere, Shapes.Mat(Palette.BabyCheeks), new(0, 0.38f, 0.13f), new(0.2f, 0.04f, 0.04f));
        Shapes.Part(t, "HandL", PrimitiveShape.Sphere, skin, new(-0.17f, 0.2f, 0.08f), new(0.09f, 0.09f, 0.09f));
        Shapes.Part(t, "HandR", PrimitiveShape.Sphere, skin, new(0.17f, 0.2f, 0.08f), new(0.09f, 0.09f, 0.09f));
        Shapes.Part(t, "FootL", PrimitiveShape.Sphere, body, new(-0.09f, 0.03f, 0.12f), new(0.1f, 0.08f, 0.13f));
        Shapes.Part(t, "FootR", PrimitiveShape.Sphere, body, new(0.09f, 0.03f, 0.12f), new(0.1f, 0.08f, 0.13f));
        return root;
    }

    /// <summary>A little wicker cradle that carries one baby; its long side runs along z.</summary>
    public static GameObject Cradle(Color trim)
    {
        var root = new GameObject("BabyContainer");
        var t = root.transform;
        var wicker = Shapes.Mat(Palette.Wicker, 0.1f);
        var blanket = Shapes.Mat(trim, 0.1f);
        // The base reaches from y = 0 to 0.16, so the cradle's origin is its underside and it can
        // be set straight on a belt or seat.
        Shapes.Part(t, "Base", PrimitiveShape.Cube, wicker, new(0, 0.08f, 0), new(0.56f, 0.16f, 0.8f), shadow: true);
        Shapes.Part(t, "Blanket", PrimitiveShape.Cube, blanket, new(0, 0.17f, 0.12f), new(0.5f, 0.04f, 0.5f));
        Shapes.Part(t, "RimL", PrimitiveShape.Cube, wicker, new(-0.28f, 0.18f, 0), new(0.06f, 0.14f, 0.8f));
        Shapes.Part(t, "RimR", PrimitiveShape.Cube, wicker, new(0.28f, 0.18f, 0), new(0.06f, 0.14f, 0.8f));
        Shapes.Part(t, "RimF", PrimitiveShape.Cube, wicker, new(0, 0.18f, 0.4f), new(0.56f, 0.14f, 0.06f));
        // Closes the -z end, which has no rim, and marks the head end; it shares the blanket's
        // material, so the trim colour shows on both.
        Shapes.Part(t, "Hood", PrimitiveShape.Sphere, blanket, new(0, 0.2f, -0.34f), new(0.56f, 0.36f, 0.26f));
        return root;
    }

    /// <summary>The belt: a long box whose striped top scrolls; returns the root and the belt material.</summary>
    public static (GameObject root, Material belt) Conveyor(float length, float width)
    {
        var root = new GameObject("Conveyor");
        var t = root.transform;
        // The stripe pattern repeats once per 0.6 units whatever the length: a belt of 12 gets 20
        // repeats. The material is made here and returned so that the caller can scroll it;
        // nothing in this method moves it.
        var belt = new Material(Palette.Belt) { pattern = SurfacePattern.Stripes, patternColor = Palette.BeltStripe, mainTextureScale = new Vector2(1, length / 0.6f), gloss = 0.2f };
        // The belt box is rotated so that its texture v runs along x.
        Shapes.Part(t, "Belt", PrimitiveShape.Cube, belt, Vector3.Zero, new(width, 0.12f, length), new(0, 90, 0));
        var frame = Shapes.Mat(Palette.BeltFrame, 0.4f);
        // Half the frame's 0.12 thickness is added to half the width, so the frame touches the
        // belt's edge without overlapping it. With width 1 it spans 0.50 to 0.62, and its top at
        // 0.16 stands 0.10 above the belt.
        Shapes.Part(t, "FrameBack", PrimitiveShape.Cube, frame, new(0, 0.05f, -width / 2 - 0.06f), new(length, 0.22f, 0.12f));
        Shapes.Part(t, "FrameFront", PrimitiveShape.Cube, frame, new(0, 0.05f, width / 2 + 0.06f), new(length, 0.22f, 0.12f));
        var leg = Shapes.Mat(Palette.TruckLeg);
        // Leg pairs start half a unit from the left end and follow every 3 units: length 12 gives
        // x = -5.5, -2.5, 0.5 and 3.5. A length of 0.5 or less gets no legs.
        for (float x = -length / 2 + 0.5f; x < length / 2; x += 3f)
        {
            Shapes.Part(t, "Leg", PrimitiveShape.Cylinder, leg, new(x, -0.3f, -width / 2), new(0.12f, 0.5f, 0.12f));
            Shapes.Part(t, "Leg", PrimitiveShape.Cylinder, leg, new(x, -0.3f, width / 2), new(0.12f, 0.5f, 0.12f));
        }
        return (root, belt);
    }

    /// <summary>A friendly flatbed truck; its bed carries 9 × 5 seats, filled row by row from the front.</summary>
    /// <summary>A cradle in a truck seat is this size of one on the belt.</summary>
    public const float SeatScale = 0.45f;

    /// <summary>
    /// The cab is at +x, so the truck faces that way. Seats come back in filling order, index = row
    /// × 9 + column, with row 0 on the +z side and column 0 at the tail.
    /// </summary>
    public static (GameObject root, Transform[] seats) Carrier(Color body)
    {
        var root = new GameObject("BabiesCarrier");
        var t = root.transform;
        var paint = Shapes.Mat(body, 0.5f);
        var white = Shapes.Mat(Color.White, 0.3f);
        var tyre = Shapes.Mat(Palette.Tyre);
        Shapes.Part(t, "Bed", PrimitiveShape.Cube, paint, new(0, 0.45f, 0), new(4.0f, 0.25f, 2.3f), shadow: true);
        Shapes.Part(t, "BedTop", PrimitiveShape.Cube, white, new(0, 0.59f, 0), new(3.9f, 0.04f, 2.2f));
        Shapes.Part(t, "Cab", PrimitiveShape.Cube, paint, new(2.55f, 0.95f, 0), new(1.1f, 1.2f, 2.2f), shadow: true);
        Shapes.Part(t, "Window", PrimitiveShape.Cube, Shapes.Mat(Palette.TruckWindow, 0.9f), new(2.7f, 1.2f, 0), new(0.85f, 0.5f, 2.25f));
        Shapes.Part(t, "Lamp", PrimitiveShape.Sphere, Shapes.Flat(Palette.TruckLamp), new(3.1f, 0.65f, 0.8f), new(0.16f, 0.16f, 0.16f));
        Shapes.Part(t, "Lamp", PrimitiveShape.Sphere, Shapes.Flat(Palette.TruckLamp), new(3.1f, 0.65f, -0.8f), new(0.16f, 0.16f, 0.16f));
        foreach (var x in new[] { -1.3f, 1.0f, 2.6f })
            foreach (var z in new[] { -1.1f, 1.1f })
            {
                // The turn about x points the axle along z. With a diameter of 0.6 and the centre
                // at 0.3 the tyre just touches the ground at y = 0.
                Shapes.Part(t, "Wheel", PrimitiveShape.Cylinder, tyre, new(x, 0.3f, z), new(0.6f, 0.2f, 0.6f), new(90, 0, 0));
                // Slightly further out (1.1 × 1.06 = 1.166) and a little thicker than the tyre, so
                // the hub stands proud instead of flickering in the same plane.
                Shapes.Part(t, "Hub", PrimitiveShape.Cylinder, white, new(x, 0.3f, z * 1.06f), new(0.28f, 0.22f, 0.28f), new(90, 0, 0));
            }
        // 45 seats in five rows of nine, each a cushion that a cradle, shrunk to the seat's scale, sits on.
        var seats = new Transform[45];
        var cushion = Shapes.Mat(Color.Lerp(body, Color.White, 0.55f), 0.2f);
        int i = 0;
        // The bounds must multiply to the array's 45: fewer steps leave null seats at the end,
        // more run past it.
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 9; col++)
            {
                // Row 2, column 3 gives (-0.42, 0.62, 0.01) and index 21, named "Seat22". The
                // spacing leaves gaps of 0.05 and 0.04 between cushions.
                var at = new Vector3(-1.65f + col * 0.41f, 0.62f, 0.85f - row * 0.42f);
                Shapes.Part(t, "Cushion", PrimitiveShape.Cube, cushion, at + new Vector3(0, -0.005f, 0), new(0.36f, 0.03f, 0.38f));
                var seat = Shapes.Empty(t, $"Seat{i + 1}", at).transform;
                // Set on the seat, so whatever is parented to it with local scale 1 shrinks too. A
                // cradle about 0.90 long from hood to front rim becomes 0.405, which fits the row
                // spacing of 0.42.
                seat.localScale = new Vector3(SeatScale);
                seats[i++] = seat;
            }
        return (root, seats);
    }

    /// <summary>The armchair a girl sits in, empty, with a heart cushion: a seat waiting for its girl.</summary>
    public static GameObject EmptyArmchair(Transform parent, Color accent)
    {
        // The chair parts below repeat the sizes and places in GirlFigureBuilder.Build; change
        // both together, or the chair will jump when a girl takes the seat.
        var root = Shapes.Empty(parent, "EmptySeat");
        var t = root.transform;
        var seat = Shapes.Mat(accent, 0.1f);
        var frame = Shapes.Mat(Palette.Chair, 0.1f);
        Shapes.Part(t, "Seat", PrimitiveShape.Cube, seat, new(0, 0.45f, -0.05f), new(1.25f, 0.28f, 1.0f), shadow: true);
        Shapes.Part(t, "Back", PrimitiveShape.Cube, seat, new(0, 1.05f, -0.5f), new(1.25f, 1.3f, 0.22f));
        Shapes.Part(t, "ArmL", PrimitiveShape.Cube, frame, new(-0.68f, 0.7f, -0.05f), new(0.2f, 0.35f, 1.0f));
        Shapes.Part(t, "ArmR", PrimitiveShape.Cube, frame, new(0.68f, 0.7f, -0.05f), new(0.2f, 0.35f, 1.0f));
        Shapes.Part(t, "Base", PrimitiveShape.Cube, frame, new(0, 0.17f, -0.05f), new(1.3f, 0.3f, 1.05f));
        var heart = Shapes.Mat(Palette.TruckHeart, 0.2f);
        Shapes.Part(t, "CushionL", PrimitiveShape.Sphere, heart, new(-0.14f, 1.12f, -0.32f), new(0.34f, 0.34f, 0.16f));
        Shapes.Part(t, "CushionR", PrimitiveShape.Sphere, heart, new(0.14f, 1.12f, -0.32f), new(0.34f, 0.34f, 0.16f));
        Shapes.Part(t, "CushionTip", PrimitiveShape.Sphere, heart, new(0, 0.96f, -0.32f), new(0.3f, 0.3f, 0.15f), new(0, 0, 45));
        return root;
    }
}
