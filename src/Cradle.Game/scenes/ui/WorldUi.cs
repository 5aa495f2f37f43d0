namespace Cradle.Game.Scenes.UI;

/// <summary>
/// Interface floating in the resort: each sign is its own small world canvas under a scene object, so it shows and
/// hides with that object and is drawn facing the screen at the object's point.
/// </summary>
public static class WorldUi
{
    /// <summary>Canvas units per world unit is 1 / this.</summary>
    public const float Scale = 0.005f;

    public static RectTransform Sign(Transform parent, string name, Vector3 localPosition, Vector2 size, Camera camera)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = localPosition;
        RectTransform.Of(go).sizeDelta = Vector2.Zero;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldCamera = camera;
        // The resort's signs stand apart over its zones: they follow the whole interface scale.
        canvas.worldScaleLimit = Services.Preferences.GamePreferences.LargestInterfaceScale;
        go.transform.localScale = new Vector3(Scale);
        var rt = RectTransform.Create("Content", go.transform).Place(Ui.Center, Vector2.Zero, size);
        return rt;
    }

    /// <summary>A price tag: a white pill with a crystal and the price (returned), or a lock in its place.</summary>
    public static (Text price, GameObject costContainer, GameObject lockIcon) PriceTag(Transform parent, Vector3 localPosition, Camera camera, string title)
    {
        var sign = Sign(parent, "PriceTag", localPosition, new Vector2(300, 200), camera);
        var titleBack = Ui.Panel(sign, "TitleBack", Ui.Center, new Vector2(0, 64), new Vector2(300, 76), UiColors.Ink.WithAlpha(0.75f), 38);
        Ui.Label(titleBack, "Title", title, Ui.Center, Vector2.Zero, new Vector2(280, 64), 46, Color.White, outline: 0);
        var cost = Ui.Pill(sign, "Cost", Ui.Center, new Vector2(0, -30), new Vector2(230, 96), Color.White, 5, UiColors.Crystal);
        Ui.Icon(cost, "CrystalIcon", Sprite.Crystal, Ui.Left, new Vector2(46, 2), 70, UiColors.Crystal);
        var price = Ui.Label(cost, "Price", "0", Ui.Right, new Vector2(-28, 2), new Vector2(120, 80), 60, UiColors.Ink, TextAnchor.MiddleRight);
        var locked = Ui.Pill(sign, "Lock", Ui.Center, new Vector2(0, -30), new Vector2(110, 110), Color.White, 5, UiColors.InkSoft);
        Ui.Icon(locked, "LockIcon", Sprite.Lock, Ui.Center, Vector2.Zero, 74, UiColors.InkSoft);
        return (price, cost.gameObject, locked.gameObject);
    }
}
