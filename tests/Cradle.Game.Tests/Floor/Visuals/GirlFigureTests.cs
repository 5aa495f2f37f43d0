/*
 * Checks that a girl's separate belly, eye and cheek parts follow her body's blend shape weights
 * and face colour. Figure builds the smallest model that has these parts; each test then changes
 * the body, runs one frame and compares the parts with the expected values. The steps run in order
 * on a single figure, so each one also starts from the state the previous one left.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Game.Tests.Floor;

public class GirlFigureTests
{
    /// <summary>
    /// Returns the figure with the two parts the tests measure. Their starting scales, 0.5 and 0.1,
    /// are the rest sizes that the expected values multiply, so change them in both places.
    /// </summary>
    private static (GirlFigure figure, Transform belly, Transform eye) Figure()
    {
        using var scope = World.Build();
        var go = new GameObject("Girl");
        var figure = go.AddComponent<GirlFigure>();
        figure.body = go.AddComponent<SkinnedMeshRenderer>();
        // Body and eyes share one renderer, so the two blend shapes are told apart only by their
        // indexes, 0 and 1.
        figure.eyes = figure.body;
        figure.bellyBlendShapeIndex = 0;
        figure.eyesBlendShapeIndex = 1;
        var belly = new GameObject("Belly").transform;
        belly.SetParent(go.transform);
        belly.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        var eye = new GameObject("Eye").transform;
        eye.SetParent(go.transform);
        eye.localScale = new Vector3(0.1f, 0.1f, 0.1f);
        figure.belly = belly;
        figure.eyeParts = [eye];
        figure.torso = new GameObject("Torso").transform;
        return (figure, belly, eye);
    }

    [Fact]
    public void Belly_and_eyes_follow_their_weights_and_a_part_moved_by_something_else_is_posed_again_while_they_rest()
    {
        using var t = new GameTestHost();
        var (figure, belly, eye) = Figure();
        // (belly weight, eyes weight, whether something else moves the parts before the frame)
        var steps = new (float belly, float eyes, bool disturb)[] { (0, 0, false), (50, 0, false), (50, 0, false), (50, 20, false), (50, 20, true), (50, 20, false), (100, 0, true) };
        foreach (var (bellyWeight, eyesWeight, disturb) in steps)
        {
            figure.body.SetBlendShapeWeight(0, bellyWeight);
            figure.body.SetBlendShapeWeight(1, eyesWeight);
            if (disturb) { belly.localScale = Vector3.One; belly.localPosition = Vector3.One; eye.localScale = Vector3.One; }
            t.host.Step(1);

            // Belly weight is measured against 100 and eyes weight against 40. A belly at 50 gives
            // b = 0.5, a scale of 0.5 × 1.425 = 0.7125 and a position of (0, 0.01, 0.07). Eyes at
            // 20 give e = 0.5 and a scale of (0.1175, 0.135, 0.1).
            float b = bellyWeight / 100f, e = eyesWeight / 40f;
            Assert.Equal(new Vector3(0.5f) * (1f + 0.85f * b), belly.localScale);
            Assert.Equal(new Vector3(0, 0.02f * b, 0.14f * b), belly.localPosition);
            Assert.Equal(new Vector3(0.1f) * new Vector3(1f + 0.35f * e, 1f + 0.7f * e, 1f), eye.localScale);
        }
    }

    [Fact]
    public void The_cheeks_take_the_face_colour_whenever_it_changes()
    {
        using var t = new GameTestHost();
        var (figure, _, _) = Figure();
        var face = new Material(Color.White);
        // A black material goes in before the face, so cheeks that took their colour from this one
        // would fail the test.
        figure.body.materials.Add(new Material(Color.Black));
        figure.body.materials.Add(face);
        var cheek = new GameObject("Cheek").AddComponent(new MeshRenderer(PrimitiveShape.Sphere, new Material(Color.Black)));
        figure.cheeks = [cheek];
        // The third colour repeats the second, so a frame without a change must leave the cheeks
        // as they were.
        foreach (var colour in new[] { new Color(1, 1, 1), new Color(1, 0.5f, 0.5f), new Color(1, 0.5f, 0.5f), new Color(1, 0.8f, 0.8f) })
        {
            face.color = colour;
            t.host.Step(1);
            Assert.Equal(colour, cheek.material.color);
        }
    }
}
