using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Desktop.Tests.Demo;

/// <summary>
/// Props seen up close, built once with static batches and once without, so that the two pictures can be compared:
/// two cradled babies of one kind (one baked mesh), a gold baby (gloss and emission), a truck (unlit lamps), and a
/// ball that joins a baked cradle after it was baked (it draws by itself).
/// </summary>
public static class BatchCheckScene
{
    public const string Batched = "Demo Batch Check";
    public const string Plain = "Demo Batch Check Plain";
    public const string LateBall = "Late ball";
    /// <summary>After every batch has baked: the start keeps frames 2 and 3 for other work, then one batch a frame.</summary>
    public const int LateBallFrame = 9;

    public static void Register()
    {
        SceneManager.Register(Batched, () => Build(batched: true));
        SceneManager.Register(Plain, () => Build(batched: false));
    }

    private static void Build(bool batched)
    {
        var camera = new GameObject("Main Camera");
        camera.transform.position = new Vector3(0, 2.2f, 5.5f);
        camera.transform.LookAt(new Vector3(0, 0.6f, 0));
        camera.AddComponent<Camera>().backgroundColor = Color.Hex("#FFE4D6");
        var light = new GameObject("Light").AddComponent<Light>();
        light.direction = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f));

        var truck = PropBuilders.Carrier(Color.Hex("#FF8FB1")).root;
        truck.transform.position = new Vector3(0, 0, -5f);
        Mark(truck, "check/truck", batched);

        for (int i = 0; i < 2; i++)
        {
            var cradle = PropBuilders.Cradle(Palette.Babies[2]);
            cradle.transform.position = new Vector3(-1.1f + i * 1.2f, 0, 0);
            cradle.transform.localScale = new Vector3(1.6f);
            Mark(cradle, "check/cradle", batched);
            var baby = PropBuilders.Baby("Baby", Palette.Babies[2]);
            baby.transform.SetParent(cradle.transform, worldPositionStays: false);
            baby.transform.localPosition = new Vector3(0, 0.14f, -0.05f);
            Mark(baby, "check/baby", batched);
            if (i == 0) cradle.AddComponent<AddBallLater>();
        }

        var gold = PropBuilders.Baby("Gold baby", Palette.Gold, gold: true);
        gold.transform.position = new Vector3(1.3f, 0, 0.4f);
        gold.transform.localScale = new Vector3(2.2f);
        gold.transform.localEulerAngles = new Vector3(0, -25, 0);
        Mark(gold, "check/gold", batched);
    }

    private static void Mark(GameObject root, string key, bool batched)
    {
        if (batched) root.AddComponent(new StaticBatch(key));
    }
}

/// <summary>Puts a red ball on the cradle a few frames in, after the renderer has baked it.</summary>
public sealed class AddBallLater : Component
{
    protected override void Update()
    {
        if (Time.frameCount != BatchCheckScene.LateBallFrame) return;
        Shapes.Part(transform, BatchCheckScene.LateBall, PrimitiveShape.Sphere, new Material(Color.Hex("#E0202A")),
            new Vector3(0.2f, 0.45f, 0.3f), new Vector3(0.16f));
    }
}
