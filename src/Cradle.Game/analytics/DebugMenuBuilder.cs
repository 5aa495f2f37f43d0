using Cradle.Game.Scenes.Floor;
using Cradle.Game.Services.Ads;

namespace Cradle.Game.Analytics;

/// <summary>The developer keys of the floor and the fake finger cursor they can show, above everything else.</summary>
public static class DebugMenuBuilder
{
    /// <summary>Above the HUD, its popups and the placeholder ads.</summary>
    public const int CursorSortingOrder = LocalAdsView.SortingOrder + 1;

    public static DebugMenu Build(FloorScene scene)
    {
        var canvas = Ui.ScreenCanvas("TutorCursorCanvas", CursorSortingOrder);
        var cursor = Ui.Icon(canvas, "TutorCursor", Sprite.Hand, Ui.Center, Vector2.Zero, 150, Color.White);
        cursor.shadow = true;
        // The fingertip is the hot spot.
        cursor.rectTransform.pivot = new Vector2(0.48f, 0.97f);
        cursor.gameObject.SetActive(false);

        var menu = new GameObject(nameof(DebugMenu)).AddComponent<DebugMenu>();
        menu._tutorCursor = cursor.transform;
        menu._uiCamera = scene.mainCamera;
        menu._canvasGroup = scene.hud.mainScreenGroup;
        return menu;
    }
}
