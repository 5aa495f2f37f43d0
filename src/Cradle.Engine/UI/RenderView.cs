namespace Cradle.Engine;

/// <summary>
/// A rect of the interface that shows what its camera sees: a figure standing on a small stage of its own, away
/// from the scene, drawn into the interface where this element is, under the elements drawn after it. The host
/// renders every enabled view before the frame; the headless host draws nothing.
/// </summary>
public sealed class RenderView : Graphic
{
    private static readonly List<RenderView> Enabled = new();

    /// <summary>The views to render this frame, in the order they were enabled.</summary>
    public static IReadOnlyList<RenderView> enabledViews => Enabled;

    /// <summary>The stage's camera; give it <see cref="Camera.isMain"/> false and the view's aspect.</summary>
    public Camera? camera;

    public RenderView() { raycastTarget = false; }

    protected internal override void OnEnable()
    {
        if (!Enabled.Contains(this)) Enabled.Add(this);
    }

    protected internal override void OnDisable() => Enabled.Remove(this);

    protected internal override void OnDestroy() => Enabled.Remove(this);
}
