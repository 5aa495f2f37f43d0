using System.Numerics;
using Cradle.Engine;
using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Desktop.Tests.Demo;

/// <summary>
/// A seated girl and a standing figure up close, built once with their static batches and once with them off, and
/// posed a few frames in, after the renderer has baked them: the girl's head grows, her eyes widen, her belly swells
/// and her cheeks blush; the standing figure bends at the hips, knees and shoulders. Baked pieces must follow.
/// </summary>
public static class FigureBatchCheckScene
{
    public const string Batched = "Demo Figure Batch Check";
    public const string Plain = "Demo Figure Batch Check Plain";
    public const int PoseFrame = 5;

    public static void Register()
    {
        SceneManager.Register(Batched, () => Build(batched: true));
        SceneManager.Register(Plain, () => Build(batched: false));
    }

    private static void Build(bool batched)
    {
        var camera = new GameObject("Main Camera");
        camera.transform.position = new Vector3(0, 1.4f, 8f);
        camera.transform.LookAt(new Vector3(0, 1.0f, 0));
        camera.AddComponent<Camera>().backgroundColor = Color.Hex("#FFE4D6");
        var light = new GameObject("Light").AddComponent<Light>();
        light.direction = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f));

        var seat = new GameObject("Seat place");
        seat.transform.position = new Vector3(-0.8f, 0, 0);
        seat.transform.localEulerAngles = new Vector3(0, 20, 0);
        var girl = GirlFigureBuilder.Build(seat.transform, 1);

        var stand = new GameObject("Stand place");
        stand.transform.position = new Vector3(0.85f, 0, 0.3f);
        stand.transform.localEulerAngles = new Vector3(0, -25, 0);
        var figure = StandingFigureBuilder.Build(stand.transform, 2,
            new Outfit(Color.Hex("#3FA7F5"), Color.Hex("#F25C8A"), Color.White, Color.Hex("#FFC83D")),
            StandingFigureBuilder.PlayerController());
        figure.enabled = false; // posed by hand below, the same in both pictures

        if (!batched)
            foreach (var b in World.FindObjectsOfType<StaticBatch>()) b.enabled = false;
        seat.AddComponent<PoseFiguresLater>().Set(girl, figure);
    }
}

/// <summary>Moves the figures' pieces a few frames in (the girl's own figure script applies her weights).</summary>
public sealed class PoseFiguresLater : Component
{
    private GirlFigureParts _girl = null!;
    private ResortFigurePose _figure = null!;

    public void Set(GirlFigureParts girl, ResortFigurePose figure)
    {
        _girl = girl;
        _figure = figure;
    }

    protected override void Update()
    {
        if (Time.frameCount != FigureBatchCheckScene.PoseFrame) return;
        _girl.body.SetBlendShapeWeight(GirlFigureParts.BellyBlendShape, 100);
        _girl.eyes.SetBlendShapeWeight(GirlFigureParts.EyesBlendShape, 60);
        _girl.body.materials[GirlFigureParts.FaceMaterialIndex].color = Color.Hex("#E0202A");
        _girl.head.localScale = new Vector3(1.3f);
        _figure._body.localRotation = MathUtil.FromEuler(20, 0, 0);
        _figure._hipL.localRotation = MathUtil.FromEuler(-70, 0, 0);
        _figure._kneeL.localRotation = MathUtil.FromEuler(80, 0, 0);
        _figure._hipR.localRotation = MathUtil.FromEuler(0, 0, 35);
        _figure._shoulderL.localRotation = MathUtil.FromEuler(-150, 0, 0);
        _figure._shoulderR.localRotation = MathUtil.FromEuler(0, 0, 70);
    }
}
