using Cradle.Engine;
using Cradle.Game.Services.Preferences;

namespace Cradle.Game.Tests.Interface;

/// <summary>
/// Every text of every scene, at the smallest window (540 × 960), is at least 12 pixels tall even when it shrinks to
/// fit, and stands out from what is behind it by a contrast of at least 4.5:1: its outline when it has one, else the
/// nearest opaque panel under it; at the designed interface scale and at the smallest one the settings offer, there
/// (where the screens shrink and the texts stop at the least size) and in a bigger window.
/// </summary>
public class TextLegibilityTests
{
    private const float MinPixels = 12f, MinContrast = 4.5f, OutlineCounts = 3f;

    public static TheoryData<string, float, int, int> Scenes()
    {
        var data = new TheoryData<string, float, int, int>();
        using (var t = new GameTestHost())
        {
            t.Start();
            foreach (var scene in SceneManager.SceneNames)
            {
                data.Add(scene, 1f, 540, 960);
                data.Add(scene, GamePreferences.SmallestInterfaceScale, 540, 960);
                data.Add(scene, GamePreferences.SmallestInterfaceScale, 720, 1280);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_is_big_enough_and_stands_out(string scene, float scale, int width, int height)
    {
        using var t = new GameTestHost();
        t.Start();
        GamePreferences.interfaceScale = scale;
        Screen.SetSize(width, height);
        t.host.LoadScene(scene);
        t.host.Step(3);

        var problems = new List<string>();
        foreach (var text in World.FindObjectsOfType<Text>(includeInactive: true))
        {
            var canvas = text.GetComponentInParent<Canvas>();
            if (canvas is null || canvas.renderMode == RenderMode.WorldSpace) continue;
            string where = $"{Path(text.transform)} \"{Short(text.text)}\"";
            // Set where it is drawn: under 100 % a text's size stops at the legible least there.
            float pixelScale = canvas.scaleFactor * ScaleWithin(text.transform, canvas);
            float size = text.autoSize ? Math.Min(text.fontSizeMin, text.fontSize) : text.fontSize;
            float pixels = Canvas.LegibleTextSize(size, pixelScale) * pixelScale;
            if (pixels < MinPixels - 0.01f) problems.Add($"{where}: {pixels:0.#} px");
            var behind = text.outlineWidth >= OutlineCounts ? text.outlineColor : Behind(text);
            if (behind is { } b && text.color.a > 0.5f)
            {
                double contrast = Contrast(text.color, b);
                if (contrast < MinContrast) problems.Add($"{where}: contrast {contrast:0.00}:1 ({Hex(text.color)} on {Hex(b)}{(text.outlineWidth >= OutlineCounts ? ", its outline" : "")})");
            }
        }
        Assert.True(problems.Count == 0, $"{scene}:\n  " + string.Join("\n  ", problems.Distinct()));
    }

    /// <summary>What the element's own scale and its parents' do to its height (a card shrunk to fit its screen).</summary>
    private static float ScaleWithin(Transform t, Canvas canvas)
    {
        float scale = 1;
        for (var p = t; p is not null && p != canvas.transform; p = p.parent) scale *= p.localScale.Y;
        return scale;
    }

    /// <summary>The colour of the nearest opaque image among the text's parents, or null when none is.</summary>
    private static Color? Behind(Text text)
    {
        for (var p = text.transform.parent; p is not null; p = p.parent)
            if (p.gameObject.GetComponent<Image>() is { } image && image.color.a >= 0.95f) return image.color;
        return null;
    }

    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c)
    {
        static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.r) + 0.7152 * Channel(c.g) + 0.0722 * Channel(c.b);
    }

    private static string Hex(Color c) => $"#{(int)(c.r * 255 + 0.5f):X2}{(int)(c.g * 255 + 0.5f):X2}{(int)(c.b * 255 + 0.5f):X2}";

    private static string Path(Transform t) => t.parent is null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
    private static string Short(string s) => s.Length <= 24 ? s : s[..24] + "…";
}
