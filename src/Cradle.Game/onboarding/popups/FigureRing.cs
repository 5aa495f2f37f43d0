using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Onboarding.Popups;

/// <summary>
/// The white-rimmed ring a popup shows a figure in: a new spot of the figure stage, seen through a view in the middle
/// of the ring. Figures put on the returned place appear there; the view starts shown, the popup hides it.
/// </summary>
public static class FigureRing
{
    public static (Transform place, GameObject view) Build(Transform card, FigureStage stage, string name, Vector2 position,
        float size, Color color, float figureHeight, float lookHeight, Vector2 viewPosition, float viewSize)
    {
        var ring = Ui.Panel(card, "Ring", Ui.Center, position, new Vector2(size, size), color, size / 2);
        ring.outlineWidth = 10;
        ring.outlineColor = Color.White;
        var (place, camera) = stage.AddSpot(name, height: figureHeight, lookHeight: lookHeight, color.WithAlpha(0f));
        var view = Ui.Node(ring, name + "PopupRenderer", Ui.Center, viewPosition, new Vector2(viewSize, viewSize)).gameObject;
        view.AddComponent(new RenderView { camera = camera });
        return (place, view);
    }
}
