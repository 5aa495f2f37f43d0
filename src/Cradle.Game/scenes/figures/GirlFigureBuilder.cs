/*
 * Builds a girl seated in an armchair out of primitive shapes and wires her movable pieces to a
 * GirlFigure component. Build picks colours by index, adds chair, legs and torso, calls Head for
 * the face and hair, then splits the result into baked and free pieces and gives the same
 * references to GirlFigure and to the returned GirlFigureParts. Head also serves
 * StandingFigureBuilder, so it sets no batches itself and leaves that choice to its caller through
 * FaceParts. No state is kept between calls; each call makes new objects and materials.
 */
namespace Cradle.Game.Scenes.Figures;

/// <summary>The references a girl needs from her figure.</summary>
public sealed class GirlFigureParts
{
    public GameObject root = null!;
    public Transform head = null!;
    public SkinnedMeshRenderer body = null!;
    public SkinnedMeshRenderer eyes = null!;
    public Transform spawnPos = null!;
    public Material normalFace = null!;
    public Material redFace = null!;
    /// <summary>
    /// This index and the next are both 0 without clashing, because one counts the blend shapes of
    /// the body renderer and the other those of the eyes renderer.
    /// </summary>
    public const int BellyBlendShape = 0;
    public const int EyesBlendShape = 0;
    /// <summary>
    /// Follows the order in which Build fills the body's material list: the dress goes in first at
    /// 0 and the face second at 1. Swapping those two Add calls would point this index at the
    /// dress.
    /// </summary>
    public const int FaceMaterialIndex = 1;
}

/// <summary>What a head is made of, for the figures that animate it.</summary>
public readonly record struct FaceParts(Transform head, SkinnedMeshRenderer eyes, GameObject eyeL, GameObject eyeR, GameObject cheekL, GameObject cheekR);

/// <summary>A seated, expecting girl made of primitives, facing +z. Hair style and colours vary by index.</summary>
public static class GirlFigureBuilder
{
    /// <summary>
    /// Puts the whole figure under one "Figure" object in the parent's space, with the floor at y =
    /// 0. The index must be zero or more, as a negative one gives a negative remainder and falls
    /// outside the palette array.
    /// </summary>
    public static GirlFigureParts Build(Transform parent, int index)
    {
        // Colours wrap after 8 girls and hair styles after 4, so a colour set keeps its hair
        // style: index 9 takes colour set 1 (9 % 8) and the ponytail (9 % 4 = 1), just like index
        // 1.
        var (hairColor, dressColor, accentColor) = Palette.Girls[index % Palette.Girls.Length];
        var parts = new GirlFigureParts();
        var root = Shapes.Empty(parent, "Figure");
        parts.root = root;
        var t = root.transform;
        // The chair, legs and arms never move apart: one baked draw. The head (it pops at a birth) and each eye
        // (it widens) move as pieces of their own; the belly, the breathing torso and the blushing cheeks draw alone.
        root.AddComponent(new StaticBatch($"girl/{index}"));

        // These materials are shared by the parts that use them below, and skin, hair and accent
        // are passed on to Head, so a change to one of them reaches more than one piece.
        var skin = Shapes.Mat(Palette.Skin);
        var dress = Shapes.Mat(dressColor, 0.2f);
        var accent = Shapes.Mat(accentColor, 0.1f);
        var hair = Shapes.Mat(hairColor, 0.35f);
        var chair = Shapes.Mat(Palette.Chair, 0.1f);

        // Armchair
        Shapes.Part(t, "Seat", PrimitiveShape.Cube, accent, new(0, 0.45f, -0.05f), new(1.25f, 0.28f, 1.0f), shadow: true);
        Shapes.Part(t, "Back", PrimitiveShape.Cube, accent, new(0, 1.05f, -0.5f), new(1.25f, 1.3f, 0.22f));
        Shapes.Part(t, "ArmL", PrimitiveShape.Cube, chair, new(-0.68f, 0.7f, -0.05f), new(0.2f, 0.35f, 1.0f));
        Shapes.Part(t, "ArmR", PrimitiveShape.Cube, chair, new(0.68f, 0.7f, -0.05f), new(0.2f, 0.35f, 1.0f));
        Shapes.Part(t, "Base", PrimitiveShape.Cube, chair, new(0, 0.17f, -0.05f), new(1.3f, 0.3f, 1.05f));

        // Legs: thighs forward on the seat, shins down to the floor
        foreach (float x in new[] { -0.17f, 0.17f })
        {
            // The quarter turn about x lays the capsule along z: 0.25 × 2 units gives a 0.5 long
            // thigh from z = -0.05 to 0.45, ending where the upright shin stands at z = 0.5.
            Shapes.Part(t, "Thigh", PrimitiveShape.Capsule, dress, new(x, 0.68f, 0.2f), new(0.24f, 0.25f, 0.24f), new(90, 0, 0));
            Shapes.Part(t, "Shin", PrimitiveShape.Capsule, skin, new(x, 0.35f, 0.5f), new(0.17f, 0.25f, 0.17f));
            Shapes.Part(t, "Shoe", PrimitiveShape.Sphere, dress, new(x, 0.08f, 0.58f), new(0.2f, 0.12f, 0.3f));
        }

        // Torso (the body mesh carries the belly blend shape and the face material)
        var torso = Shapes.Empty(t, "Torso", new(0, 1.12f, -0.08f));
        // The capsule becomes 0.62 tall, from y = 0.81 to 1.43, so its top meets the collar at
        // 1.42. The scale sits on the torso object itself, so a child added to it would be
        // squashed too; that is why belly and collar hang from the figure's root.
        torso.transform.localScale = new(0.52f, 0.31f, 0.4f); // capsules are two units tall
        var bodyRenderer = torso.AddComponent(new SkinnedMeshRenderer(2) { shape = PrimitiveShape.Capsule });
        // Kept apart from the materials on the renderers: the body and both cheeks get clones, so
        // recolouring one of those leaves this reference colour as it was. The red face is only
        // handed back in the parts and is not worn at first.
        parts.normalFace = Shapes.Mat(Palette.Face);
        parts.redFace = Shapes.Mat(Palette.Blush);
        bodyRenderer.materials.Add(dress);
        bodyRenderer.materials.Add(parts.normalFace.Clone());
        bodyRenderer.castShadows = true;
        parts.body = bodyRenderer;

        var belly = Shapes.Part(t, "Belly", PrimitiveShape.Sphere, dress, new(0, 0.92f, 0.1f), new(0.44f, 0.42f, 0.36f), shadow: true);
        belly.GetComponent<MeshRenderer>()!.bakeable = false;
        Shapes.Part(t, "Collar", PrimitiveShape.Sphere, accent, new(0, 1.42f, -0.02f), new(0.36f, 0.12f, 0.28f));

        foreach (float s in new[] { -1f, 1f })
        {
            // The sign s mirrors the arm: it flips both the x offset and the roll about z, while
            // the pitch of 20 degrees stays the same on both sides.
            Shapes.Part(t, "UpperArm", PrimitiveShape.Capsule, skin, new(0.31f * s, 1.14f, 0.0f), new(0.13f, 0.17f, 0.13f), new(20, 0, 14 * s));
            Shapes.Part(t, "Hand", PrimitiveShape.Sphere, skin, new(0.25f * s, 0.9f, 0.28f), new(0.13f, 0.12f, 0.13f));
        }

        // Head
        var face = Head(t, new(0, 1.72f, 0.0f), index, skin, hair, accent, parts.normalFace);
        parts.head = face.head;
        // The key carries the index because hair and accent differ from girl to girl. The eyes
        // below use one key for every girl, which holds only while Head builds all eyes with the
        // same shapes and colours.
        face.head.gameObject.AddComponent(new StaticBatch($"girl/{index}/head"));
        face.eyeL.AddComponent(new StaticBatch("girl/eye"));
        face.eyeR.AddComponent(new StaticBatch("girl/eye"));
        face.cheekL.GetComponent<MeshRenderer>()!.bakeable = false;
        face.cheekR.GetComponent<MeshRenderer>()!.bakeable = false;
        var eyesRenderer = face.eyes;
        parts.eyes = eyesRenderer;
        var eyeL = face.eyeL;
        var eyeR = face.eyeR;
        var cheekL = face.cheekL;
        var cheekR = face.cheekR;

        // An empty marker in front of the belly, 0.75 up and 0.75 forward; it moves with the
        // figure because it is a child of the root.
        parts.spawnPos = Shapes.Empty(t, "SpawnPos", new(0, 0.75f, 0.75f)).transform;

        // The fields are filled in after the component has been added, so code that runs during
        // AddComponent can't rely on them yet.
        var figure = root.AddComponent<GirlFigure>();
        figure.body = bodyRenderer;
        figure.eyes = eyesRenderer;
        figure.bellyBlendShapeIndex = GirlFigureParts.BellyBlendShape;
        figure.eyesBlendShapeIndex = GirlFigureParts.EyesBlendShape;
        figure.faceMaterialIndex = GirlFigureParts.FaceMaterialIndex;
        figure.belly = belly.transform;
        figure.torso = torso.transform;
        figure.eyeParts = new[] { eyeL.transform, eyeR.transform };
        figure.cheeks = new[] { cheekL.GetComponent<MeshRenderer>()!, cheekR.GetComponent<MeshRenderer>()! };
        return parts;
    }

    /// <summary>A girl's head: face, hair in the style of her index, eyes with a blend-shape holder, cheeks and mouth.</summary>
    public static FaceParts Head(Transform parent, Vector3 localPosition, int index, Material skin, Material hair, Material accent, Material blush)
    {
        // The face centre is the origin of this object, so moving, turning or scaling it carries
        // hair, eyes, cheeks and mouth along.
        var head = Shapes.Empty(parent, "Head", localPosition);
        var h = head.transform;
        var eyeMat = Shapes.Mat(Palette.EyeDark, 0.6f);
        Shapes.Part(h, "Face", PrimitiveShape.Sphere, skin, Vector3.Zero, new(0.56f, 0.54f, 0.52f));
        Shapes.Part(h, "HairBack", PrimitiveShape.Sphere, hair, new(0, 0.05f, -0.06f), new(0.62f, 0.6f, 0.56f));
        Shapes.Part(h, "Fringe", PrimitiveShape.Sphere, hair, new(0, 0.2f, 0.1f), new(0.54f, 0.22f, 0.38f), new(-15, 0, 0));
        AddHairStyle(h, hair, accent, index);

        var eyeL = Shapes.Part(h, "EyeL", PrimitiveShape.Sphere, eyeMat, new(-0.11f, 0.0f, 0.245f), new(0.075f, 0.1f, 0.04f));
        var eyeR = Shapes.Part(h, "EyeR", PrimitiveShape.Sphere, eyeMat, new(0.11f, 0.0f, 0.245f), new(0.075f, 0.1f, 0.04f));
        var shine = Shapes.Flat(Color.White);
        // Position and scale are multiplied by the eye's own scale: 0.2 × 0.075 puts the glint
        // 0.015 to the side, and it grows with the eye when that widens. Both eyes use the same +x
        // offset, not a mirrored one, so the light seems to come from one side.
        Shapes.Part(eyeL.transform, "Shine", PrimitiveShape.Sphere, shine, new(0.2f, 0.25f, 0.4f), new(0.35f, 0.3f, 0.3f));
        Shapes.Part(eyeR.transform, "Shine", PrimitiveShape.Sphere, shine, new(0.2f, 0.25f, 0.4f), new(0.35f, 0.3f, 0.3f));
        // Sits on the left eye's object but stands for both eyes; whoever reads its blend-shape
        // weight has to move the two spheres, which FaceParts returns separately.
        var eyes = eyeL.AddComponent(new SkinnedMeshRenderer(1) { shape = PrimitiveShape.Sphere });
        eyes.enabled = false; // blend-shape holder; the eye spheres draw themselves

        // Each cheek has its own clone, so one can change colour without touching the other, the
        // body's face or the material passed in.
        var cheekL = Shapes.Part(h, "CheekL", PrimitiveShape.Sphere, blush.Clone(), new(-0.17f, -0.08f, 0.22f), new(0.1f, 0.055f, 0.04f));
        var cheekR = Shapes.Part(h, "CheekR", PrimitiveShape.Sphere, blush.Clone(), new(0.17f, -0.08f, 0.22f), new(0.1f, 0.055f, 0.04f));
        Shapes.Part(h, "Mouth", PrimitiveShape.Sphere, Shapes.Mat(Palette.Mouth), new(0, -0.13f, 0.245f), new(0.07f, 0.03f, 0.03f));
        return new FaceParts(h, eyes, eyeL, eyeR, cheekL, cheekR);
    }

    private static void AddHairStyle(Transform head, Material hair, Material accent, int index)
    {
        // Styles 0 and 2 use only the hair material; the bow of style 1 is the one piece that
        // takes the accent. The default branch handles remainder 3.
        switch (index % 4)
        {
            case 0: // two buns
                Shapes.Part(head, "BunL", PrimitiveShape.Sphere, hair, new(-0.26f, 0.26f, -0.05f), new(0.22f, 0.22f, 0.22f));
                Shapes.Part(head, "BunR", PrimitiveShape.Sphere, hair, new(0.26f, 0.26f, -0.05f), new(0.22f, 0.22f, 0.22f));
                break;
            case 1: // ponytail with a bow
                Shapes.Part(head, "Tail", PrimitiveShape.Capsule, hair, new(0, -0.05f, -0.36f), new(0.2f, 0.21f, 0.2f), new(-25, 0, 0));
                Shapes.Part(head, "Bow", PrimitiveShape.Sphere, accent, new(0, 0.22f, -0.3f), new(0.22f, 0.12f, 0.1f));
                break;
            case 2: // long hair
                Shapes.Part(head, "Long", PrimitiveShape.Capsule, hair, new(0, -0.3f, -0.16f), new(0.6f, 0.275f, 0.3f));
                break;
            default: // pigtails
                Shapes.Part(head, "TailL", PrimitiveShape.Capsule, hair, new(-0.32f, -0.12f, -0.06f), new(0.16f, 0.17f, 0.16f), new(0, 0, -20));
                Shapes.Part(head, "TailR", PrimitiveShape.Capsule, hair, new(0.32f, -0.12f, -0.06f), new(0.16f, 0.17f, 0.16f), new(0, 0, 20));
                break;
        }
    }
}
