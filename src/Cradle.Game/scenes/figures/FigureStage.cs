namespace Cradle.Game.Scenes.Figures;

/// <summary>
/// A small stage far below the scene, where figures shown inside the interface stand, each with its own camera:
/// an interface <see cref="RenderView"/> shows what that camera sees. The scene's camera never looks down here, and a
/// stage camera sees only its own spot (short far plane, spots far apart).
/// </summary>
public sealed class FigureStage
{
    private static readonly Vector3 Origin = new(0f, -400f, 0f);
    private const float SpotSpacing = 40f;

    private readonly Transform _root;
    private int _spots;

    public FigureStage(string name) => _root = Shapes.Empty(null, name, Origin).transform;

    /// <summary>
    /// A new spot: an empty place for figures (facing the camera along +z) and the camera that frames a figure of
    /// about <paramref name="height"/> units, looking slightly down at <paramref name="lookHeight"/>.
    /// </summary>
    public (Transform place, Camera camera) AddSpot(string name, float height, float lookHeight, Color background)
    {
        var spot = Shapes.Empty(_root, name, new Vector3(_spots++ * SpotSpacing, 0f, 0f)).transform;
        var place = Shapes.Empty(spot, "Place").transform;
        var camGo = Shapes.Empty(spot, "Camera");
        var camera = new Camera { isMain = false, fieldOfView = 30f, farClipPlane = 20f, fixedAspect = 1f, backgroundColor = background };
        camGo.AddComponent(camera);
        float distance = height * 0.5f / MathF.Tan(15f * MathUtil.Deg2Rad) * 1.15f;
        camGo.transform.localPosition = new Vector3(0f, lookHeight + distance * 0.18f, distance);
        camGo.transform.LookAt(spot.TransformPoint(new Vector3(0f, lookHeight, 0f)));
        return (place, camera);
    }

    /// <summary>Turns a figure gently to and fro, so it reads as a figure and not a picture.</summary>
    public static void Sway(Transform figure, float degrees = 22f, float seconds = 2.4f)
    {
        figure.localEulerAngles = new Vector3(0f, -degrees, 0f);
        figure.DOLocalRotate(new Vector3(0f, degrees, 0f), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
