/*
 * Tests the mover that flies icons to a counter and calls back when they arrive. Flights vary in
 * icon count, in scattering before the flight and in using flat images or 3D objects, and these
 * choices decide their length and clock. Each test loads the HUD scene, starts flights through its
 * mover and advances the host to just before or after the expected landing. Icons are found by
 * name in the world's object list, and landed ones are kept for reuse.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Game.Tests.Floor;

public class ResourcesMoverTests
{
    /// <summary>
    /// Counts live icons: copies share their template's name, and objects switched off or being
    /// destroyed do not count. The tests expect exactly the number of icons sent, so the template
    /// itself must not be active.
    /// </summary>
    private static int Copies(string name)
    {
        int n = 0;
        foreach (var go in World.Objects)
            if (go.name == name && go.activeSelf && !go.IsDestroyRequested && !go.IsDestroyed) n++;
        return n;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flight_of_no_icons_creates_nothing_and_still_calls_back(bool move3D)
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t, HudScene.FirstGirlOpen);
        int calls = 0;
        int objects = World.Objects.Count;

        hud.mover.Move(0, Vector3.Zero, hud.money.transform, () => calls++, false, false, move3D);
        // The object count is compared right after the call, before a frame could remove anything
        // created by mistake.
        Assert.Equal(objects, World.Objects.Count);
        // The callback must keep its delay even without icons, coming between 0.4 and 0.9 s.
        t.host.Advance(0.4f);
        Assert.Equal(0, calls);
        t.host.Advance(0.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void With_the_game_paused_flat_flights_end_on_real_time_and_a_3d_flight_waits_for_time_to_run()
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t, HudScene.FirstGirlOpen);
        var ended = new List<string>();
        Time.timeScale = 0;

        // The last two flags choose scattering and 3D; the three flights start together, so the
        // order of their names shows their clocks.
        hud.mover.Move(10, Vector3.Zero, hud.money.transform, () => ended.Add("flat"), false, false, false);
        hud.mover.Move(10, Vector3.Zero, hud.money.transform, () => ended.Add("scattered"), false, true, false);
        hud.mover.Move(10, Vector3.Zero, hud.money.transform, () => ended.Add("3d"), false, true, true);
        Assert.Equal(10, Copies(hud.mover._object3D.name));
        // Both flat flights use the same image, hence 2 × 10 copies.
        Assert.Equal(20, Copies(hud.mover._baseImage.gameObject.name));

        t.host.Advance(0.55f);
        Assert.Equal(new[] { "flat" }, ended);
        // Scattering makes the flight longer: it ends between 0.55 and 0.8 s, after the plain one.
        t.host.Advance(0.25f);
        Assert.Equal(new[] { "flat", "scattered" }, ended);
        // Landed icons may stay active until the next frame, so one is stepped before counting.
        t.host.Step();
        Assert.Equal(0, Copies(hud.mover._baseImage.gameObject.name));

        // Two more seconds of real time must not move the 3D flight, which ends only once the time
        // scale is 1 again.
        t.host.Advance(2f);
        Assert.Equal(new[] { "flat", "scattered" }, ended);
        Assert.Equal(10, Copies(hud.mover._object3D.name));
        Time.timeScale = 1;
        t.host.Advance(0.85f);
        Assert.Equal(new[] { "flat", "scattered", "3d" }, ended);
        t.host.Step();
        Assert.Equal(0, Copies(hud.mover._object3D.name));
    }

    [Fact]
    public void Icons_fly_to_the_counter_speeding_up_on_the_way()
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t, HudScene.FirstGirlOpen);
        var target = hud.money.GetComponent<RectTransform>()!;
        target.anchoredPosition = new Vector2(0, 700);
        var start = new Vector2(100, 100);
        GameObject? icon = null;

        hud.mover.Move(1, new Vector3(start, 0), target.transform, null, false, false, false);
        // The icon is picked out of the world by name, and only an active one can be in flight.
        foreach (var go in World.Objects)
            if (go.name == hud.mover._baseImage.gameObject.name && go.activeSelf) icon = go;
        var rt = icon!.GetComponent<RectTransform>()!;
        Assert.Equal(start, rt.screenPosition);
        t.host.Advance(0.25f);

        // In-quad: a quarter of the way at half time.
        float fraction = Vector2.Distance(start, rt.screenPosition) / Vector2.Distance(start, target.screenPosition);
        // The flight takes 0.5 s, so at 0.25 s the share is 0.5 × 0.5 = 0.25; an even speed would
        // give 0.5 and fall outside the range.
        Assert.InRange(fraction, 0.2f, 0.35f);
        t.host.Advance(0.3f);
        Assert.False(icon.activeInHierarchy);
    }

    [Fact]
    public void A_landed_icon_flies_again_from_its_start_as_the_template_is()
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t, HudScene.FirstGirlOpen);
        int objects = World.Objects.Count;
        hud.mover.Move(3, Vector3.Zero, hud.money.transform, null, false, true, true);
        // Long enough for a scattered 3D flight to land, so its three icons are free again.
        t.host.Advance(1f);
        int afterFirst = World.Objects.Count;
        Assert.True(afterFirst > objects);
        Assert.Equal(0, Copies(hud.mover._object3D.name));

        hud.mover.Move(3, Vector3.Zero, hud.money.transform, null, false, true, true);
        // An unchanged total means the second flight created no objects and took the landed icons
        // instead.
        Assert.Equal(afterFirst, World.Objects.Count);
        Assert.Equal(3, Copies(hud.mover._object3D.name));
        var template = hud.mover._object3D.transform;
        foreach (var go in World.Objects)
            if (go.name == template.gameObject.name && go.activeSelf && go != template.gameObject)
            {
                // A reused icon must have the template's scale and rotation again, or changes from
                // its last flight would carry over.
                Assert.Equal(template.localScale, go.transform.localScale);
                Assert.Equal(template.localRotation, go.transform.localRotation);
            }
    }
}
