/*
 * Builds interface elements in code and hands back the component a caller is most likely to adjust
 * next. Rect places an element at one anchor of its parent and Fill stretches it over the whole
 * parent; the other builders add an Image or Text to what these return. The two button builders
 * stack the pieces: Panel makes the face, Icon and Label become its children, and a Button goes on
 * the face's own object. Nothing is remembered between calls, and click handlers are left to the
 * caller.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Game.Scenes.UI;

/// <summary>The few interface pieces the bonus and ad layers are made of: cards, labels, icons and chunky buttons.</summary>
public static class UiKit
{
    public static readonly Color Ink = Color.Hex("#3A2A3F");
    /// <summary>
    /// The last value is opacity: at 0.6 the scene behind still shows through.
    /// </summary>
    public static readonly Color Dim = new(0.12f, 0.06f, 0.14f, 0.6f);
    public static readonly Color Card = Color.White;
    public static readonly Color Rewarded = Color.Hex("#9B5CF6");
    public static readonly Color Free = Color.Hex("#4CC46B");
    public static readonly Color CloseGrey = Color.Hex("#B9B2C4");

    public static RectTransform Rect(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent.transform).Place(anchor, position, size);

    public static RectTransform Fill(Component parent, string name) => RectTransform.Create(name, parent.transform).Stretch();

    public static Canvas ScreenCanvas(string name, int sortingOrder, Transform? parent = null)
    {
        var rt = RectTransform.Create(name, parent);
        var canvas = rt.gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A full-screen dimmed backdrop that swallows presses.</summary>
    public static Image Backdrop(Component parent, string name = "Bg")
    {
        var img = Fill(parent, name).gameObject.AddComponent<Image>();
        img.color = Dim;
        return img;
    }

    public static Image Panel(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 0, bool shadow = false)
    {
        var img = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        img.shadow = shadow;
        return img;
    }

    public static Image Icon(Component parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var img = Rect(parent, name, anchor, position, new Vector2(size, size)).gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color;
        // An icon lies on top of a button's face, so it must let presses through to that face.
        img.raycastTarget = false;
        return img;
    }

    public static Text Label(Component parent, string name, string text, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, float outline = 0)
    {
        var t = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.outlineWidth = outline;
        t.autoSize = true;
        // Auto-sizing may shrink long text to half the requested size and no further: 40 goes down
        // to 20.
        t.fontSizeMin = fontSize * 0.5f;
        return t;
    }

    /// <summary>A chunky rounded button with a label and, optionally, an icon to the left of it.</summary>
    public static Button ChunkyButton(Component parent, string name, string label, Color face, Vector2 anchor, Vector2 position, Vector2 size, Sprite? icon = null)
    {
        var img = Panel(parent, name, anchor, position, size, face, radius: size.Y * 0.3f, shadow: true);
        img.lipHeight = 12;
        var button = img.gameObject.AddComponent<Button>();
        float textX = 0, textW = size.X - 40;
        if (icon is not null)
        {
            // For a 400 by 100 button the icon is 50 wide and centred at -200 + 30 + 25 = -145,
            // which leaves 30 units to its left. The text is then centred at 35 and 280 wide,
            // running from -105 to 175, clear of the icon's right edge at -120. Without an icon it
            // is centred and 360 wide.
            float iconSize = size.Y * 0.5f;
            Icon(img.transform, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(-size.X * 0.5f + 30 + iconSize * 0.5f, 4), iconSize, Color.White);
            textX = iconSize * 0.5f + 10;
            textW = size.X - iconSize - 70;
        }
        Label(img.transform, "Label", label, size.Y * 0.38f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(textX, 4), new Vector2(textW, size.Y * 0.7f), outline: 3);
        return button;
    }

    /// <summary>A round grey close button with a cross.</summary>
    public static Button CloseButton(Component parent, Vector2 anchor, Vector2 position, float size = 96)
    {
        // A radius of half the side turns the square into a circle: 48 for the default 96.
        var img = Panel(parent, "CloseButton", anchor, position, new Vector2(size, size), CloseGrey, radius: size * 0.5f, shadow: true);
        Icon(img.transform, "Cross", Sprite.Close, new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.5f, Color.White);
        return img.gameObject.AddComponent<Button>();
    }
}
