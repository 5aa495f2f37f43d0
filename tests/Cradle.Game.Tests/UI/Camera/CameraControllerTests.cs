/*
 * Checks how the camera rig fits its field of view to the screen shape and how a pointer drag
 * moves it sideways. Rig builds the camera and its controller on one object, and Target works out
 * where a drag should bring it. The drag tests press first, then move the held pointer and step
 * one frame at a time, comparing the rig's x with that target.
 */
using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Tests.UI;

public class CameraControllerTests
{
    private static readonly Vector3 RigStart = new(0, 5, -10);

    /// <summary>
    /// The build scope is disposed as the method returns, after the camera and range are assigned.
    /// The field of view is already fitted by then: the first test reads it without stepping a
    /// frame.
    /// </summary>
    private static CameraController Rig(float fov = 60f, float min = -3f, float max = 3f)
    {
        using var scope = World.Build();
        var go = new GameObject("CameraRig");
        go.transform.position = RigStart;
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = fov;
        var rig = go.AddComponent<CameraController>();
        rig._camera = camera;
        rig._xPositionRange = new Vector2(min, max);
        return rig;
    }

    /// <summary>
    /// The 1920 row expects slightly more than the rig's 60 degrees, so widening begins just under
    /// 16:9; 1900 and the square screen keep 60.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 73.4)]
    [InlineData(1080, 1920, 60.3)]
    [InlineData(1080, 1900, 60.0)]
    [InlineData(1080, 1080, 60.0)]
    public void Screens_taller_than_16_by_9_widen_the_field_of_view(int width, int height, double expected)
    {
        using var t = new GameTestHost();
        Screen.SetSize(width, height);
        var rig = Rig();
        Assert.Equal(expected, rig._camera.fieldOfView, 1);

        // A window resized to this shape, from a 16:9 start, fits its view the same way on the next frame.
        Screen.SetSize(1080, 1890);
        // This rig starts on a shape that needs no widening and runs one frame before the resize,
        // so the result must come from reacting to the change.
        var resized = Rig();
        t.host.Step();
        Screen.SetSize(width, height);
        t.host.Step();
        Assert.Equal(expected, resized._camera.fieldOfView, 1);
    }

    /// <summary>The rig x that a drag from <paramref name="press"/> to <paramref name="current"/> aims at, seen from the press.</summary>
    private static float Target(CameraController rig, Vector3 pressRig, Vector2 press, Vector2 current)
    {
        // Projection depends on where the camera stands, so the rig is put back at its press
        // position for the calculation and restored afterwards. The depth is the rig's height, 5
        // for RigStart. The world distance dragged is subtracted, so a finger moving left sends
        // the rig right.
        var cam = rig._camera;
        var saved = rig.transform.position;
        rig.transform.position = pressRig;
        float depth = pressRig.Y;
        float dx = cam.ScreenToWorldPoint(new Vector3(current, depth)).X - cam.ScreenToWorldPoint(new Vector3(press, depth)).X;
        rig.transform.position = saved;
        return pressRig.X - dx;
    }

    [Fact]
    public void At_30_frames_per_second_the_rig_reaches_the_drag_target_in_one_frame()
    {
        using var t = new GameTestHost();
        t.host.frameTime = 1f / 30f;
        var rig = Rig();
        var press = new Vector2(270, 480);
        var current = new Vector2(230, 480);
        t.host.Press(press);
        float target = Target(rig, RigStart, press, current);

        Input.SetPointer(current, true);
        t.host.Step();

        Assert.Equal(target, rig.transform.position.X, 4);
        // A zero target would let a rig that never moved pass the check above.
        Assert.NotEqual(0f, target, 3);
        Assert.Equal(RigStart.Y, rig.transform.position.Y);
        Assert.Equal(RigStart.Z, rig.transform.position.Z);
    }

    [Fact]
    public void A_drag_past_a_bound_stops_short_of_it_and_dragging_back_moves_again()
    {
        using var t = new GameTestHost();
        t.host.frameTime = 1f / 30f;
        var rig = Rig(min: -1f, max: 1f);
        var press = new Vector2(270, 480);
        t.host.Press(press);

        float lastInside = rig.transform.position.X;
        int outside = 0;
        // The finger goes left in 10-pixel steps, driving the target from 0 up past the bound at
        // 1.
        for (int x = 260; x >= 0; x -= 10)
        {
            var p = new Vector2(x, 480);
            float target = Target(rig, RigStart, press, p);
            Input.SetPointer(p, true);
            t.host.Step();
            // A target out of range is ignored, not clamped: the rig is expected to rest at the
            // last target inside, short of 1.
            if (target > -1f && target < 1f) lastInside = target;
            else outside++;
            Assert.Equal(lastInside, rig.transform.position.X, 4);
        }
        // Makes sure the loop really crossed the bound and that the rig had travelled at least
        // half way to it.
        Assert.True(outside > 0);
        Assert.InRange(MathF.Abs(lastInside), 0.5f, 1f);

        // Back at the press point the offset is zero, so the rig returns to 0; the ignored frames
        // have not shifted the drag's origin.
        Input.SetPointer(press, true);
        t.host.Step();
        Assert.Equal(0f, rig.transform.position.X, 4);
    }

    [Theory]
    // press on the panel, the finger over the panel now → the rig follows the finger from where the press began
    [InlineData(true, true, false)]
    [InlineData(true, false, true)] // a drag begun on the interface counts from its press point once off it
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void The_rig_follows_a_drag_only_in_frames_the_finger_is_off_the_interface(bool pressOnPanel, bool nowOnPanel, bool follows)
    {
        using var t = new GameTestHost();
        t.host.frameTime = 1f / 30f;
        // The range is wide enough that a bound cannot be what holds the rig still.
        var rig = Rig(min: -50f, max: 50f);
        using (World.Build())
        {
            // A panel over the left half of the 540-pixel-wide screen that takes presses.
            var canvas = Ui.ScreenCanvas("Hud");
            Ui.Panel(canvas, "Panel", Ui.Left, Vector2.Zero, new Vector2(540, 1920), Color.White, raycast: true);
        }
        var press = new Vector2(pressOnPanel ? 200 : 400, 480);
        var current = new Vector2(nowOnPanel ? 150 : 330, 480);
        // Confirms with the pointer up, so no drag begins, that both points lie on or off the
        // panel as the row says.
        foreach (var (point, onPanel) in new[] { (press, pressOnPanel), (current, nowOnPanel) })
        {
            Input.SetPointer(point, false);
            Assert.Equal(onPanel, EventSystem.IsPointerOverGameObject());
        }
        t.host.Press(press);
        float target = Target(rig, RigStart, press, current);

        Input.SetPointer(current, true);
        t.host.Step();
        Assert.Equal(follows ? target : RigStart.X, rig.transform.position.X, 4);
        // The target must differ clearly from the start, or following and staying would look the
        // same.
        Assert.NotEqual(RigStart.X, target, 1);
    }
}
