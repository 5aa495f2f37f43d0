/*
 * Checks which element of the user interface receives a press, when a button turns it into clicks,
 * and whether the game world hears it as well. Each test builds a UiTestScene with a canvas and
 * boxes, sends taps, presses or key calls, and reads the click counters that ClickableBox returns.
 * Input goes either through scene.host or straight to Input.SetPointer, which sets the pointer
 * without running a frame. Positions of boxes are in canvas units from the centre with y upwards,
 * while taps are in pixels with y downwards and two units to a pixel.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI;

public class EventSystemTests
{
    // Canvas centre (540, 960 canvas units) is the screen centre (270, 480 px) on the 540 × 960 window.
    private static readonly Vector2 Centre = new(270, 480);

    [Fact]
    public void A_tap_clicks_the_button_once()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var (_, clicks) = UiTestScene.ClickableBox(canvas.transform, Vector2.Zero, new Vector2(300, 120));

        scene.host.Tap(Centre);
        scene.host.Step(3);
        Assert.Equal(1, clicks.count);

        // Holding the pointer over several frames is still one press.
        scene.host.Press(Centre);
        scene.host.Step(5);
        scene.host.Release(Centre);
        scene.host.Step(3);
        Assert.Equal(2, clicks.count);
    }

    [Fact]
    public void Holding_a_repeating_button_clicks_slowly_then_faster_and_its_release_adds_no_click()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var (button, clicks) = UiTestScene.ClickableBox(canvas.transform, Vector2.Zero, new Vector2(300, 120));
        button.repeatWhileHeld = true;

        scene.host.Press(Centre);
        // Stops 0.05 s before the repeat delay is over. The 0.1 s that follows ends 0.05 s after
        // it, time for exactly one click.
        scene.host.Advance(button.repeatDelay - 0.05f);
        Assert.Equal(0, clicks.count);
        scene.host.Advance(0.1f);
        Assert.Equal(1, clicks.count);
        scene.host.Advance(1f);
        int firstSecond = clicks.count;
        scene.host.Advance(1f);
        // The count after the first second includes the click made before it, so firstSecond - 1
        // is what that second added. The next second must add more, which shows that the repeats
        // speed up.
        Assert.True(clicks.count - firstSecond > firstSecond - 1, $"{firstSecond} clicks in the first second, {clicks.count - firstSecond} in the next");
        int held = clicks.count;
        scene.host.Release(Centre);
        Assert.Equal(held, clicks.count);

        // A short press on the same button is one click, as ever.
        scene.host.Tap(Centre);
        Assert.Equal(held + 1, clicks.count);
    }

    [Fact]
    public void A_key_held_on_a_button_clicks_on_its_release_or_repeats_wherever_the_pointer_is()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var (button, clicks) = UiTestScene.ClickableBox(canvas.transform, Vector2.Zero, new Vector2(300, 120));
        var announced = 0;
        void Count(Button b) => announced++;
        // EventSystem.clicked is static and outlives the scene, so the handler is taken off again
        // at the end of the test.
        EventSystem.clicked += Count;
        Input.SetPointer(new Vector2(5, 5), false); // the pointer is elsewhere: a key's press does not follow it

        button.KeyDown();
        scene.host.Step(3);
        // The press has to survive three frames with the pointer elsewhere, where a press by
        // pointer would have been lost.
        Assert.True(button.isPressed);
        button.KeyUp();
        // One key press and release gives one click on the button and one call of the shared
        // event.
        Assert.Equal((1, 1), (clicks.count, announced));

        button.repeatWhileHeld = true;
        button.KeyDown();
        scene.host.Advance(button.repeatDelay + 1f);
        int held = clicks.count;
        // The first click counts as the press itself in the message, so more than 2 clicks means
        // at least two repeats.
        Assert.True(held > 2, $"{held - 1} repeats");
        button.KeyUp();
        Assert.Equal(held, clicks.count); // a press that repeated adds no click on its release

        // Gone while held: no click on the release.
        button.repeatWhileHeld = false;
        button.KeyDown();
        // The button is switched off for a frame and is active again before KeyUp, so the missing
        // click comes from the press being dropped, not from the button being inactive at the
        // release.
        button.gameObject.SetActive(false);
        scene.host.Step();
        button.gameObject.SetActive(true);
        button.KeyUp();
        Assert.Equal(held, clicks.count);
        EventSystem.clicked -= Count;
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("pointer left")]
    public void Repeats_stop_when_the_button_cannot_be_pressed_or_the_finger_slides_off(string why)
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var (button, clicks) = UiTestScene.ClickableBox(canvas.transform, Vector2.Zero, new Vector2(300, 120));
        button.repeatWhileHeld = true;

        scene.host.Press(Centre);
        // Just past the delay, so one repeat has come and the next second would bring more if the
        // press went on.
        scene.host.Advance(button.repeatDelay + 0.05f);
        Assert.Equal(1, clicks.count);
        // The second case moves the pointer off the button but keeps it down, so the repeats must
        // stop without a release.
        if (why == "not interactable") button.interactable = false;
        else Input.SetPointer(new Vector2(10, 10), true);
        scene.host.Advance(1f);
        Assert.Equal(1, clicks.count);
    }

    [Fact]
    public void Releasing_away_from_the_button_does_not_click()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var (_, clicks) = UiTestScene.ClickableBox(canvas.transform, Vector2.Zero, new Vector2(300, 120));

        scene.host.Press(Centre);
        // The box covers 150 by 60 pixels around the centre, so (10, 10) is well outside it.
        scene.host.Release(new Vector2(10, 10));

        Assert.Equal(0, clicks.count);
    }

    [Fact]
    public void The_top_most_element_wins_by_sibling_order_then_by_sorting_order()
    {
        var scene = new UiTestScene();
        // The canvas with the higher sorting order is made first, so its later win cannot come
        // from being the newer canvas.
        var high = UiTestScene.ScreenCanvas(sortingOrder: 5, name: "Popup");
        var low = UiTestScene.ScreenCanvas(sortingOrder: 0, name: "Hud");
        var (_, under) = UiTestScene.ClickableBox(low.transform, Vector2.Zero, new Vector2(300, 300), "Under");
        var (_, over) = UiTestScene.ClickableBox(low.transform, Vector2.Zero, new Vector2(300, 300), "Over");

        scene.host.Tap(Centre);
        // Both boxes cover the same place on one canvas, and the later sibling takes the tap. The
        // popup canvas has no elements yet and does not get in the way, although it sorts above.
        Assert.Equal((0, 1), (under.count, over.count));

        var (_, popup) = UiTestScene.ClickableBox(high.transform, Vector2.Zero, new Vector2(300, 300), "Popup");
        scene.host.Tap(Centre);
        Assert.Equal((0, 1, 1), (under.count, over.count, popup.count));
        Assert.Equal("Popup", EventSystem.Raycast(Centre)!.gameObject.name);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_press_through()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var (_, under) = UiTestScene.ClickableBox(canvas.transform, Vector2.Zero, new Vector2(300, 300), "Under");
        // The group sits on the parent of "Over", so the test also shows that its setting reaches
        // down to the children.
        var overlay = RectTransform.Create("Overlay", canvas.transform).Stretch();
        var group = overlay.gameObject.AddComponent<CanvasGroup>();
        var (_, over) = UiTestScene.ClickableBox(overlay.transform, Vector2.Zero, new Vector2(300, 300), "Over");

        scene.host.Tap(Centre);
        Assert.Equal((0, 1), (under.count, over.count));

        group.blocksRaycasts = false;
        scene.host.Tap(Centre);
        // "Over" keeps its single click from before, and the second tap lands on "Under" although
        // "Over" is still drawn above it.
        Assert.Equal((1, 1), (under.count, over.count));
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_swallows_the_tap_without_clicking()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var (_, under) = UiTestScene.ClickableBox(canvas.transform, Vector2.Zero, new Vector2(300, 300), "Under");
        var (button, over) = UiTestScene.ClickableBox(canvas.transform, Vector2.Zero, new Vector2(300, 300), "Over");
        button.interactable = false;

        scene.host.Tap(Centre);
        // The count of "Under" matters most: a disabled button still catches the tap and does not
        // hand it to what lies beneath.
        Assert.Equal((0, 0), (under.count, over.count));

        // A non-interactable canvas group above has the same effect; the button becomes pressable again without it.
        button.interactable = true;
        var group = button.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        scene.host.Tap(Centre);
        Assert.Equal(0, over.count);

        group.interactable = true;
        scene.host.Tap(Centre);
        Assert.Equal(1, over.count);
    }

    [Fact]
    public void Pointer_over_counts_only_elements_that_catch_presses()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var image = UiTestScene.Box(canvas.transform, Vector2.Zero, new Vector2(200, 200));
        // 600 units above the centre is 300 pixels, so the label's middle is at y = 480 - 300 =
        // 180, clear of the image, which covers 100 by 100 pixels around the centre.
        var label = RectTransform.Create("Label", canvas.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 600), new Vector2(400, 100));
        label.gameObject.AddComponent<Text>().text = "+1.5K";

        Input.SetPointer(Centre, false);
        Assert.True(EventSystem.IsPointerOverGameObject());

        Input.SetPointer(new Vector2(270, 180), false); // over the label only
        Assert.False(EventSystem.IsPointerOverGameObject());

        Input.SetPointer(new Vector2(20, 900), false);
        Assert.False(EventSystem.IsPointerOverGameObject());

        // No frame runs between switching the image off and asking, so the answer must follow the
        // element's present state.
        image.gameObject.SetActive(false);
        Input.SetPointer(Centre, false);
        Assert.False(EventSystem.IsPointerOverGameObject());
        scene.host.Step();
    }

    [Fact]
    public void A_press_dips_the_button_and_the_release_brings_it_back()
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        var (button, _) = UiTestScene.ClickableBox(canvas.transform, Vector2.Zero, new Vector2(300, 120));
        scene.host.Step();
        // The width on screen at rest, which the later checks multiply by pressedScale.
        float full = button.rectTransform.GetScreenRect().width;

        Time.timeScale = 0; // buttons answer while the game is paused
        scene.host.Press(Centre);
        Assert.True(button.isPressed);
        scene.host.Advance(0.5f);
        Assert.Equal(full * button.pressedScale, button.rectTransform.GetScreenRect().width, 1);

        scene.host.Release(Centre);
        scene.host.Advance(1f);
        Assert.Equal(full, button.rectTransform.GetScreenRect().width, 2);
        // Compared exactly, not within a tolerance: the spring back must finish on a scale of one,
        // or small errors would stay in the layout.
        Assert.Equal(Vector3.One, button.transform.localScale);

        // Settled, the button rests between presses; the next press wakes it and dips it again.
        scene.host.Press(Centre);
        scene.host.Advance(0.5f);
        Assert.Equal(full * button.pressedScale, button.rectTransform.GetScreenRect().width, 1);
        scene.host.Release(Centre);
        scene.host.Advance(1f);
        Assert.Equal(full, button.rectTransform.GetScreenRect().width, 2);
    }
}

/// <summary>
/// Checks when a press on the user interface is kept from the game world, set for a whole canvas or
/// for one element. PressWatcher stands for the world: it asks Input about the press in its Update,
/// as a game object would, and its count is compared with the number of taps.
/// </summary>
public class WorldInputBlockingTests
{
    private sealed class PressWatcher : Component
    {
        public int presses;
        /// <summary>
        /// Counts frames in which the button went down, so one tap adds one however long the
        /// pointer is held.
        /// </summary>
        protected override void Update() { if (Input.GetMouseButtonDown(0)) presses++; }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Only_a_blocking_canvas_keeps_a_press_from_the_world(bool blocks, int worldPresses)
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        canvas.blocksWorldInput = blocks;
        UiTestScene.ClickableBox(canvas.transform, Vector2.Zero, new Vector2(300, 120));
        var watcher = new GameObject("World").AddComponent<PressWatcher>();
        scene.host.Step();

        scene.host.Tap(new Vector2(270, 480));
        // The box catches the tap in both cases; blocksWorldInput alone decides whether the
        // watcher sees it too.
        Assert.Equal(worldPresses, watcher.presses);

        // Away from the canvas's elements the world always hears the press.
        scene.host.Tap(new Vector2(10, 10));
        Assert.Equal(worldPresses + 1, watcher.presses);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_blocking_backdrop_keeps_presses_on_it_and_on_what_it_holds_from_the_world(bool blocks, int worldPresses)
    {
        var scene = new UiTestScene();
        var canvas = UiTestScene.ScreenCanvas();
        // 400 units below the centre puts the hud around y = 680, outside the backdrop, which
        // covers y from 330 to 630.
        var hud = UiTestScene.Box(canvas.transform, new Vector2(0, -400), new Vector2(200, 100), "Hud");
        var backdrop = UiTestScene.Box(canvas.transform, Vector2.Zero, new Vector2(600, 600), "Backdrop");
        // The flag is set on this one element and the canvas keeps its own setting, so elements
        // beside the backdrop are not affected.
        backdrop.blocksWorldInput = blocks;
        var (_, clicks) = UiTestScene.ClickableBox(backdrop.transform, Vector2.Zero, new Vector2(300, 120), "Ok");
        var watcher = new GameObject("World").AddComponent<PressWatcher>();
        scene.host.Step();

        // The button covers y from 450 to 510, so a tap at 480 hits it and one at 400 hits the
        // backdrop alone.
        scene.host.Tap(new Vector2(270, 480)); // the button on the backdrop
        scene.host.Tap(new Vector2(270, 400)); // the backdrop itself
        Assert.Equal(1, clicks.count);
        // Both taps count alike: 2 reach the world without the flag and 0 with it, so the button
        // inside is covered by its parent's setting.
        Assert.Equal(2 * worldPresses, watcher.presses);

        // An ordinary element elsewhere on the same canvas still lets the press through.
        scene.host.Tap(RectTransform.Of(hud.gameObject).GetScreenRect().center);
        Assert.Equal(2 * worldPresses + 1, watcher.presses);
    }
}
