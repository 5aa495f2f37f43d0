/*
 * Checks where elements land in window pixels, from anchors, pivots, scales and canvas settings
 * through to GetScreenRect. Unless a test gives a window size, the scene is 540 × 960 and its
 * screen canvas has 0.5 pixels per unit. Each test builds a new scene before its canvas and
 * objects. One uses a world canvas seen through a camera, and the last destroys components and
 * steps the host before looking again.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Compares field by field to two decimals, because scaling and projection leave small float
    /// errors; a failure then shows the one value that is off.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }

    // The 1080 × 1920 reference on a 540 × 960 window halves every canvas unit; screen y grows downwards.
    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 20f, -30f, 200f, 100f, 10f, 15f, 100f, 50f)]       // top-left corner
    [InlineData(1f, 0f, 1f, 0f, -40f, 60f, 300f, 80f, 370f, 890f, 150f, 40f)]      // bottom-right corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 100f, 400f, 200f, 170f, 380f, 200f, 100f)] // centre, moved up
    [InlineData(0.5f, 1f, 0.5f, 0f, 0f, -200f, 100f, 100f, 245f, 50f, 50f, 50f)]   // pivot at its bottom, hung from the top
    public void Anchors_and_pivot_place_the_rect_under_canvas_scaling(
        float ax, float ay, float px, float py, float x, float y, float w, float h,
        float ex, float ey, float ew, float eh)
    {
        _ = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var rt = RectTransform.Create("E", canvas.transform);
        rt.anchorMin = rt.anchorMax = new Vector2(ax, ay);
        rt.pivot = new Vector2(px, py);
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);

        // In the bottom-right case the right edge is at 1080 - 40 = 1040 units and the left at
        // 740, so x is 370 px; the top is 60 + 80 = 140 units up, so y is (1920 - 140) / 2 = 890
        // px.
        AssertRect(new UiRect(ex, ey, ew, eh), rt.GetScreenRect());
    }

    [Fact]
    public void A_wide_window_scales_by_height_and_stretched_rects_follow_the_width()
    {
        _ = new UiTestScene(1280, 960);
        var canvas = UiTestScene.ScreenCanvas();
        // The smaller ratio wins: 960 / 1920 = 0.5 against 1280 / 1080, about 1.19. The canvas is
        // then 2560 × 1920 units, and the 40-unit inset below becomes 20 px on every side.
        Assert.Equal(0.5f, canvas.scaleFactor, 4);
        var rt = RectTransform.Create("Bar", canvas.transform).Stretch(40);

        AssertRect(new UiRect(20, 20, 1240, 920), rt.GetScreenRect());
    }

    [Fact]
    public void Local_scale_shrinks_about_the_pivot_and_carries_to_children()
    {
        _ = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var parent = UiTestScene.Box(canvas.transform, Vector2.Zero, new Vector2(200, 200)).rectTransform;
        var child = UiTestScene.Box(parent.transform, new Vector2(100, 0), new Vector2(40, 40)).rectTransform;

        // Scaled only after the child is in place, so the child's own values stay as set and the
        // doubling has to reach it through the parent.
        parent.transform.localScale = new Vector3(2, 2, 1);

        // Parent: 400 × 400 canvas units centred → 200 px square around (270, 480).
        AssertRect(new UiRect(170, 380, 200, 200), parent.GetScreenRect());
        // Child: 100 units right of the centre, doubled → 100 px right; 40 units doubled → 40 px.
        AssertRect(new UiRect(350, 460, 40, 40), child.GetScreenRect());
    }

    [Fact]
    public void Setting_the_screen_position_moves_the_pivot_there_even_under_a_scaled_parent()
    {
        _ = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var parent = UiTestScene.Box(canvas.transform, new Vector2(50, 50), new Vector2(200, 200)).rectTransform;
        parent.transform.localScale = new Vector3(1.5f, 1.5f, 1);
        var icon = UiTestScene.Box(parent.transform, Vector2.Zero, new Vector2(40, 40)).rectTransform;

        // The setter has to undo both scales, 0.5 of the canvas and 1.5 of the parent, so one
        // local unit is 0.75 px. The parent's centre is at (295, 455) px, so the icon must go 195
        // px left and 255 px up, which is 260 and 340 local units.
        icon.screenPosition = new Vector2(100, 200);

        Assert.Equal(100f, icon.screenPosition.X, 2);
        Assert.Equal(200f, icon.screenPosition.Y, 2);
        Assert.Equal(new Vector2(100, 200).X, icon.GetScreenRect().center.X, 2);
    }

    [Fact]
    public void World_canvas_elements_are_projected_through_the_main_camera()
    {
        _ = new UiTestScene();
        var camGo = new GameObject("Camera");
        camGo.transform.position = new Vector3(0, 0, 10);
        // The half turn about y makes the camera at z = 10 face the origin, where the canvas
        // stands.
        camGo.transform.rotation = MathUtil.FromEuler(0, 180, 0);
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 40;

        var canvasGo = new GameObject("World");
        canvasGo.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = new Vector2(1000, 1000);

        var atOrigin = UiTestScene.Box(canvasGo.transform, Vector2.Zero, new Vector2(100, 100));
        var panel = RectTransform.Create("Panel");
        panel.sizeDelta = new Vector2(100, 100);
        panel.transform.position = new Vector3(1, 0.5f, 0);
        // The panel was placed in the world while it had no parent, so adoption has to turn (1,
        // 0.5, 0) into an offset of 100 and 50 units on a canvas scaled by 0.01.
        canvas.AdoptKeepingWorldPosition(panel.transform);

        // 100 canvas units are one metre; at 10 m with a 40° view that is 960 / (2 · 10 · tan 20°) pixels.
        float metre = 960f / (2f * 10f * MathF.Tan(20f * MathUtil.Deg2Rad));
        var r = atOrigin.rectTransform.GetScreenRect();
        Assert.Equal(270f, r.center.X, 2);
        Assert.Equal(480f, r.center.Y, 2);
        Assert.Equal(metre, r.height, 2);

        var expected = cam.WorldToScreenPoint(new Vector3(1, 0.5f, 0));
        var p = panel.GetScreenRect();
        Assert.Equal(expected.X, p.center.X, 2);
        Assert.Equal(expected.Y, p.center.Y, 2);

        // The camera moves: the panel follows.
        camGo.transform.position = new Vector3(2, 0, 10);
        expected = cam.WorldToScreenPoint(new Vector3(1, 0.5f, 0));
        Assert.Equal(expected.X, panel.GetScreenRect().center.X, 2);
    }

    [Fact]
    public void A_destroyed_rect_or_canvas_gives_way_to_the_one_added_after_it()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var inner = new GameObject("Inner");
        inner.transform.SetParent(canvas.transform, worldPositionStays: false);
        var first = inner.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        var child = RectTransform.Create("Child", inner.transform).Stretch();
        // Rects are remembered between asks, so asking here, before the swap, lets the later check
        // catch a child that still follows its old parent rect.
        AssertRect(new UiRect(220, 430, 100, 100), child.GetScreenRect());

        // The object's first rect goes, a second one takes its place; and the root's canvas goes for a world one.
        var second = inner.AddComponent<RectTransform>().Place(new Vector2(0, 1), Vector2.Zero, new Vector2(40, 40));
        EngineObject.Destroy(first);
        scene.host.Step(1);
        // For a while the object held two rects; once the first is gone, the lookup must return
        // the survivor, which hangs from the top-left corner and is 40 units, or 20 px, a side.
        Assert.Same(second, RectTransform.Of(inner));
        AssertRect(new UiRect(0, 0, 20, 20), child.GetScreenRect());

        var root = canvas.rectTransform;
        // Read before the canvas goes, while the root's size still comes from the window and the
        // scale factor: 540 × 960 over 0.5 is 1080 × 1920.
        var whileCanvas = root.rectSize;
        EngineObject.Destroy(canvas);
        scene.host.Step(1);
        // No canvas any more: the root is an element laid out against the whole screen at unit scale.
        var screen = new Vector2(540, 960);
        Assert.Equal(whileCanvas, screen / canvas.scaleFactor);
        // Now the root's own values decide: sizeDelta plus the share of the screen between its
        // anchors, so with equal anchors sizeDelta alone would remain.
        Assert.Equal(root.sizeDelta + screen * (root.anchorMax - root.anchorMin), root.rectSize);
    }
}
