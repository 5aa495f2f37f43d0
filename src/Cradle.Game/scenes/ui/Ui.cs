using System.Numerics;
using Cradle.Engine;

namespace Cradle.Game.Scenes.UI;

/// <summary>Builds interface elements in code: cards, labels, icons, chunky buttons and bars.</summary>
public static class Ui
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    public static Canvas ScreenCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        RectTransform.Of(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        canvas.referenceResolution = new Vector2(1080, 1920);
        return canvas;
    }

    /// <summary>An empty element placed at one anchor of its parent.</summary>
    public static RectTransform Node(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent.transform).Place(anchor, position, size);

    public static RectTransform Stretch(Component parent, string name, float inset = 0) =>
        RectTransform.Create(name, parent.transform).Stretch(inset);

    /// <summary>A rounded rectangle: a card, a bar, a button face.</summary>
    public static Image Panel(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 24, bool shadow = false, float lip = 0)
    {
        var img = Node(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        img.shadow = shadow;
        img.lipHeight = lip;
        img.raycastTarget = false;
        return img;
    }

    public static Image Icon(Component parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, float size, Color? tint = null)
    {
        var img = Node(parent, name, anchor, position, new Vector2(size, size)).gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = tint ?? Color.White;
        img.raycastTarget = false;
        return img;
    }

    public static Text Label(Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, float outline = 0)
    {
        var t = Node(parent, name, anchor, position, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        t.outlineWidth = outline;
        t.outlineColor = UiColors.Outline;
        t.autoSize = true;
        t.fontSizeMin = fontSize * 0.55f;
        t.wrap = false;
        return t;
    }

    /// <summary>A chunky pressable button: a rounded face with a darker lip; its image catches the press.</summary>
    public static Button Button(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 28, float lip = 10)
    {
        var img = Panel(parent, name, anchor, position, size, color, radius, shadow: true, lip: lip);
        img.raycastTarget = true;
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        return b;
    }

    /// <summary>A bar: a rounded back and a horizontally filled foreground (returned).</summary>
    public static Image Bar(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color back, Color fill,
        float fillAmount = 0f, float border = 0)
    {
        var bg = Panel(parent, name, anchor, position, size, back, size.Y / 2);
        if (border > 0)
        {
            bg.outlineWidth = border;
            bg.outlineColor = Color.White;
        }
        float inset = MathF.Max(4, size.Y * 0.14f);
        var fg = Panel(bg.transform, "Fill", Center, Vector2.Zero, size - new Vector2(2 * inset, 2 * inset), fill, (size.Y - 2 * inset) / 2);
        fg.type = ImageType.Filled;
        fg.fillMethod = FillMethod.Horizontal;
        fg.fillAmount = fillAmount;
        return fg;
    }
}
