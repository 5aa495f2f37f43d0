using Cradle.Engine;

namespace Cradle.Desktop.Rendering;

/// <summary>
/// How many static batches may bake in a frame. A scene's first frame bakes none, so that it shows as soon as it
/// can; after it one batch a frame, so that baking never holds a frame up by more than one batch's work. A frame
/// the start gives to other work of its own (making the interface's picture atlas) bakes none either.
/// </summary>
public sealed class BakeBudget
{
    public const int PerFrame = 1;

    private Scene? _scene;
    private int _sceneFirstFrame = -1;
    private int _frame = -1;
    private int _taken;
    private int _heldFrom = -1, _heldUntil = -1;

    /// <summary>Frames <paramref name="first"/> to <paramref name="last"/> bake nothing: their time goes elsewhere.</summary>
    public void Hold(int first, int last) => (_heldFrom, _heldUntil) = (first, last);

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
        if (frame >= _heldFrom && frame <= _heldUntil) return false;
        _taken++;
        return true;
    }
}
