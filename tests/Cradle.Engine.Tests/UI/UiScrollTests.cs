using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI;

/// <summary>
/// A 600-unit window (300 pixels at 540 × 960) onto a 1500-unit list of ten 150-unit buttons: what shows and is
/// pressed is clipped to the window, and the wheel, a drag and <see cref="UiScroll.Reveal"/> move the list within
/// its bounds.
/// </summary>
public class UiScrollTests
{
    private sealed class Rig
    {
        public readonly UiTestScene scene = new();
        public readonly UiScroll scroll;
        public readonly (Button button, UiTestScene.Counter clicks)[] rows = new (Button, UiTestScene.Counter)[10];
        /// <summary>The window's middle in screen pixels.</summary>
        public readonly Vector2 middle = new(270, 480);

        public Rig()
        {
            var canvas = UiTestScene.ScreenCanvas();
            var window = UiTestScene.Box(canvas.transform, Vector2.Zero, new Vector2(800, 600), "Window");
            window.color = Color.Clear;
            window.raycastTarget = true;
            scroll = window.gameObject.AddComponent<UiScroll>();
            var content = RectTransform.Create("Content", window.transform);
            content.sizeDelta = new Vector2(0, 1500);
            scroll.content = content;
            for (int i = 0; i < rows.Length; i++)
            {
                var rt = RectTransform.Create($"Row {i}", content.transform);
                rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 1);
                rt.anchoredPosition = new Vector2(0, -150 * i);
                rt.sizeDelta = new Vector2(700, 140);
                var image = rt.gameObject.AddComponent<Image>();
                image.raycastTarget = true;
                var button = rt.gameObject.AddComponent<Button>();
                var clicks = new UiTestScene.Counter();
                button.onClick.AddListener(clicks.Add);
                rows[i] = (button, clicks);
            }
            scene.host.Step(1);
        }

        public void Tap(Vector2 at)
        {
            scene.host.Press(at);
            scene.host.Release(at);
        }
    }

    [Fact]
    public void Rows_outside_the_window_are_neither_drawn_nor_pressed_and_a_row_at_its_edge_shows_only_inside()
    {
        var rig = new Rig();
        rig.scroll.ScrollTo(100);
        rig.scene.host.Step(1);
        var items = UiDrawList.Build();
        // 100 units down, rows 0-4 reach into the window's 600 units (row 4 from 500, cut at 600); the rest do not show.
        Assert.Equal(5, items.Count(i => i.graphic.gameObject.name.StartsWith("Row")));
        var edge = items.Single(i => i.graphic.gameObject.name == "Row 4");
        var window = items.Single(i => i.graphic.gameObject.name == "Window").screenRect;
        Assert.True(edge.clipped);
        Assert.Equal(window.yMax, edge.visibleRect.yMax, 2);
        Assert.True(edge.screenRect.yMax > window.yMax);

        // Row 4's lower part, under the window's bottom edge, is not pressable.
        var below = new Vector2(rig.middle.X, window.yMax + 10);
        rig.Tap(below);
        Assert.Equal(0, rig.rows[4].clicks.count);
        rig.Tap(new Vector2(rig.middle.X, window.yMax - 10));
        Assert.Equal(1, rig.rows[4].clicks.count);
    }

    [Theory]
    // wheel notches (down is negative) → offset: 140 units a notch, never past either end (900 units of list left over)
    [InlineData(-1f, 140f)]
    [InlineData(-20f, 900f)]
    [InlineData(3f, 0f)]
    public void The_wheel_over_the_window_scrolls_it_within_its_bounds(float notches, float offset)
    {
        var rig = new Rig();
        Input.SetPointer(rig.middle, false, notches);
        rig.scene.host.Step(1);
        Assert.Equal(offset, rig.scroll.offset, 2);
        // Not over the window: nothing moves.
        Input.SetPointer(new Vector2(270, 20), false, -1);
        rig.scene.host.Step(1);
        Assert.Equal(offset, rig.scroll.offset, 2);
    }

    [Fact]
    public void A_drag_scrolls_the_list_and_clicks_no_button_while_a_tap_still_clicks()
    {
        var rig = new Rig();
        rig.scene.host.Press(rig.middle);
        for (int step = 1; step <= 5; step++) rig.scene.host.Press(rig.middle - new Vector2(0, 20 * step)); // 100 px up
        rig.scene.host.Release(rig.middle - new Vector2(0, 100));
        Assert.Equal(200f, rig.scroll.offset, 1); // 100 pixels at half a pixel a unit
        Assert.All(rig.rows, r => Assert.Equal(0, r.clicks.count));

        rig.Tap(rig.middle);
        Assert.Equal(1, rig.rows.Sum(r => r.clicks.count));
    }

    [Fact]
    public void Revealing_a_row_scrolls_just_far_enough_to_show_it_whole()
    {
        var rig = new Rig();
        UiScroll.Reveal(rig.rows[6].button.rectTransform); // 900..1040 under the list's top
        rig.scene.host.Step(1);
        Assert.Equal(1040 + rig.scroll.revealMargin - 600, rig.scroll.offset, 1);
        UiScroll.Reveal(rig.rows[1].button.rectTransform); // back up: its top at the window's top, less the margin
        rig.scene.host.Step(1);
        Assert.Equal(150 - rig.scroll.revealMargin, rig.scroll.offset, 1);
        UiScroll.Reveal(rig.rows[0].button.rectTransform);
        rig.scene.host.Step(1);
        Assert.Equal(0f, rig.scroll.offset, 1);
    }

    /// <summary>The bar beside the window: a 600-unit track; the thumb shows the share in view (600 of 1500) by its length and how far by its place.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(450f, 180f)]
    [InlineData(900f, 360f)]
    [InlineData(5000f, 360f)]
    public void The_scroll_bars_thumb_is_as_long_as_the_share_in_view_and_as_far_down_as_the_list(float offset, float thumbDown)
    {
        var rig = new Rig();
        var bar = AddBar(rig);
        rig.scroll.ScrollTo(offset);
        rig.scene.host.Step(1);
        Assert.True(bar.track.gameObject.activeSelf, "the list is taller than the window: the bar shows");
        Assert.Equal(240f, bar.thumb.rectSize.Y, 2);
        var track = bar.track.GetCanvasRect();
        var thumb = bar.thumb.GetCanvasRect();
        float unitsPerCanvas = bar.track.rectSize.Y / track.height;
        Assert.Equal(thumbDown, (track.yMax - thumb.yMax) * unitsPerCanvas, 1);
        Assert.Equal(track.width, thumb.width, 2);
    }

    [Fact]
    public void The_scroll_bar_hides_while_the_list_fits_and_comes_back_when_it_grows()
    {
        var rig = new Rig();
        var bar = AddBar(rig);
        rig.scroll.content.sizeDelta = new Vector2(0, 500);
        rig.scene.host.Step(2);
        Assert.False(bar.track.gameObject.activeSelf, "a list that fits its window needs no bar");
        rig.scroll.content.sizeDelta = new Vector2(0, 1200);
        rig.scene.host.Step(2);
        Assert.True(bar.track.gameObject.activeSelf, "the list outgrew its window: the bar is back");
        Assert.Equal(300f, bar.thumb.rectSize.Y, 2);
    }

    private static UiScrollBar AddBar(Rig rig)
    {
        var window = rig.scroll.rectTransform;
        var track = UiTestScene.Box(window.transform.parent!, new Vector2(410, 0), new Vector2(10, 600), "Track");
        var thumb = UiTestScene.Box(track.transform, Vector2.Zero, new Vector2(10, 0), "Thumb");
        var bar = window.gameObject.AddComponent<UiScrollBar>();
        bar.scroll = rig.scroll;
        bar.track = track.rectTransform;
        bar.thumb = thumb.rectTransform;
        return bar;
    }
}
