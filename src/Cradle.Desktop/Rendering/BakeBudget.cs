using Cradle.Engine;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// How many static batches may bake in a frame. A scene's first frame bakes none, so that it shows as soon as it
/// can; after it one batch a frame, so that baking never holds a frame up by more than one batch's work.
/// </summary>
public sealed class BakeBudget
{
    public const int PerFrame = 1;

    private Scene? _scene;
    private int _sceneFirstFrame = -1;
    private int _frame = -1;
    private int _taken;

    /// <summary>True (and counted) when one more bake fits in this frame.</summary>
    public bool TryTake() => TryTake(SceneManager.ActiveScene, Time.frameCount);

    public bool TryTake(Scene? scene, int frame)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _sceneFirstFrame = frame;
        }
        if (frame != _frame)
        {
            _frame = frame;
            _taken = 0;
        }
        if (frame == _sceneFirstFrame || _taken >= PerFrame) return false;
        _taken++;
        return true;
    }
}
