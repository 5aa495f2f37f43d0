using System.Numerics;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Resort;
using Cradle.Game.Scenes;
using static Cradle.Game.Tests.Resort.ResortFixture;

namespace Cradle.Game.Tests.Resort;

/// <summary>The character under the joystick and the keys, and the ways between the floor and the resort.</summary>
public class PlayerAndExitTests
{
    private static float Speed => Player.MovementSpeed;

    [Fact]
    public void A_drag_anywhere_low_on_the_screen_walks_the_character_at_full_speed_the_way_it_points()
    {
        using var f = new ResortFixture();
        var stick = One<VirtualJoystick>();
        var start = Player.transform.position;
        var press = new Vector2(200, 800);

        f.host.Press(press);
        Assert.True(stick.IsDragging);
        Assert.Equal(press, stick._base.screenPosition); // the stick is drawn where the press began
        Input.SetPointer(press + new Vector2(12, 0), true); // a small drag to the right: a part deflection
        f.Play(1f);
        Assert.InRange(stick.Direction.X, 0.15f, 0.5f);
        var moved = Player.transform.position - start;
        Assert.Equal(Speed, moved.X, 0.35f); // full speed for a part deflection
        Assert.Equal(0f, moved.Z, 0.05f);

        f.host.Release(press);
        var stopped = Player.transform.position;
        f.Play(0.5f);
        Assert.Equal(stopped, Player.transform.position);
        Assert.Equal(0f, Player._animator.GetFloat("speed"));
    }

    [Fact]
    public void A_press_near_the_top_or_on_a_button_does_not_start_the_stick()
    {
        using var f = new ResortFixture();
        var stick = One<VirtualJoystick>();
        f.host.Press(new Vector2(270, 150));
        Assert.False(stick.IsDragging);
        f.host.Release(new Vector2(270, 150));
    }

    [Fact]
    public void The_keys_walk_the_character_and_a_fence_stops_it()
    {
        using var f = new ResortFixture();
        var start = Player.transform.position;
        Input.SetKey(Key.W, true); // away from the camera, into the resort
        f.Play(0.5f);
        Input.SetKey(Key.W, false);
        Assert.Equal(-Speed * 0.5f, Player.transform.position.Z - start.Z, 0.3f);
        // It turns towards where it walks: into the resort (−z).
        Assert.True(Vector3.Dot(Player._view.forward, -Vector3.UnitZ) > 0.95f);

        // Against the pools zone's fence (its path side, x = −2.5), pushing left for two seconds.
        var zone = ResortLayout.Zones[0];
        f.PutPlayer(ResortLayout.World(zone, ResortLayout.ZoneHalf + 1f, 2.5f));
        Input.SetKey(Key.A, true);
        f.Play(2f);
        Input.SetKey(Key.A, false);
        float fenceX = ResortLayout.Gate(zone).X;
        Assert.True(Player.transform.position.X > fenceX + 0.2f, $"the character went into the fence: x = {Player.transform.position.X}");

        // The closed gate's rope stops it too.
        f.PutPlayer(ResortLayout.ZoneOffer(zone));
        Input.SetKey(Key.Left, true);
        f.Play(2f);
        Input.SetKey(Key.Left, false);
        Assert.True(Player.transform.position.X > fenceX + 0.2f, $"the character went through the rope: x = {Player.transform.position.X}");
    }

    /// <summary>Walking at an open gate a little off its line slides along the post into the zone instead of stopping.</summary>
    [Theory]
    [InlineData(0.9f)]
    [InlineData(1.3f)]
    [InlineData(-1.45f)]
    public void Walking_at_an_open_gate_off_its_line_slides_past_the_post_into_the_zone(float offset)
    {
        using var f = new ResortFixture(AllBought);
        var zone = ResortLayout.Zones[0];
        f.PutPlayer(ResortLayout.World(zone, ResortLayout.ZoneHalf + 1f, offset));
        Input.SetKey(Key.A, true); // straight at the pools zone's fence, towards its gate
        f.Play(2f);
        Input.SetKey(Key.A, false);
        float gateX = ResortLayout.Gate(zone).X;
        Assert.True(Player.transform.position.X < gateX - 1f, $"stuck at the gate post: x = {Player.transform.position.X}");
    }

    [Fact]
    public void Floor_to_resort_and_back_saves_each_way()
    {
        using var f = new ResortFixture(d =>
        {
            d.levelsDatas[0].girlsLevels[0] = 1;
            d.levelsDatas[0].girlsLevels[1] = 1;
        }, start: false);
        f.Load(FloorScenes.First);
        var button = One<LoadMetaSceneButton>();
        Assert.False(button._view.activeSelf);
        Assert.True(button._lockedView!.activeSelf);
        button.LoadMetaScene();
        f.Step();
        Assert.Equal(FloorScenes.First, SceneManager.ActiveScene!.name); // locked: nothing happens

        SaveLoad.GameData.levelsDatas[0].girlsLevels[2] = 1;
        Girl.openEvent.Invoke(); // the third girl unlocked on the floor
        Assert.True(button._view.activeSelf);
        Assert.True(button._tutorialHand!.activeSelf); // never visited
        SaveLoad.GameData.AddMoney(123);
        button.LoadMetaScene();
        Assert.Contains("\"moneyCount\":123", File.ReadAllText(f.test.SavePath));
        f.Step();
        Assert.Equal(MetaScene.Name, SceneManager.ActiveScene!.name);
        Assert.Equal(123f, Data.moneyCount);
        Assert.True(Data.metaWasOpen);

        Data.metaZonesCurrentCosts[0] = 0;
        Data.metaZonesCurrentCosts[1] = 0;
        One<LoadMainSceneButton>().LoadLevel();
        var file = File.ReadAllText(f.test.SavePath);
        Assert.Contains("\"metaWasOpen\":true", file);
        Assert.Contains("\"metaZonesCurrentCosts\":[0,0,", file);
        Assert.Contains("\"isGirlInMetaRestPoint\":false", file);
        f.Step();
        Assert.Equal(FloorScenes.First, SceneManager.ActiveScene!.name);
        Assert.False(One<LoadMetaSceneButton>()._tutorialHand!.activeSelf);
    }

    public static TheoryData<string> VisitEnds() => new()
    {
        "the first visit", "left by the FLOOR button by the gym", "left through the exit gate", "a new launch straight into the resort",
    };

    /// <summary>A visit starts where the last one ended: at the reception on the first, and after leaving through the gate.</summary>
    [Theory]
    [MemberData(nameof(VisitEnds))]
    public void A_visit_starts_where_the_last_one_left_and_at_the_reception_on_the_first(string how)
    {
        using var f = new ResortFixture(AllBought);
        var gym = ResortLayout.ZoneOffer(ResortLayout.Zones[1]);
        if (how == "the first visit")
            Assert.Equal(ResortLayout.PlayerStart, Player.transform.position);
        else if (how == "left by the FLOOR button by the gym")
        {
            f.PutPlayer(gym);
            One<LoadMainSceneButton>().LoadLevel();
            f.Step();
        }
        else if (how == "a new launch straight into the resort")
        {
            f.PutPlayer(gym);
            SaveLoad.Save();
            SaveLoad.GameData = new GameData(); // what a new run holds before the scene loads the file
        }
        else
        {
            f.PutPlayer(ResortLayout.ExitGate + new Vector3(0, 0, -1.2f));
            Input.SetKey(Key.S, true);
            f.PlayUntil("the floor", () => SceneManager.ActiveScene!.name == FloorScenes.First, 2f);
            Input.SetKey(Key.S, false);
        }
        if (how != "the first visit")
        {
            if (how != "a new launch straight into the resort") Assert.Equal(FloorScenes.First, SceneManager.ActiveScene!.name);
            f.Load(MetaScene.Name);
        }

        var expected = how is "left by the FLOOR button by the gym" or "a new launch straight into the resort" ? gym : ResortLayout.PlayerStart;
        Assert.True(Vector3.Distance(expected, Player.transform.position) < 0.05f, $"the visit started at {Player.transform.position}, not {expected}");
        // The camera starts over the manager, not over the reception.
        Assert.True(Vector3.Distance(ResortLayout.CameraStartFor(expected), Camera.main!.transform.position) < 0.5f);
    }

    [Fact]
    public void Walking_into_the_exit_gate_goes_back_to_the_floor_remembering_a_resting_girl()
    {
        using var f = new ResortFixture(d =>
        {
            ResortOpen(d);
            d.metaZonesCurrentCosts = new List<int> { 0, 0 };
            d.metaPointCleared = d.metaCoinsCollected = true;
            d.metaRestPointsDatas = new List<GameData.MetaRestPointData> { RestRecord(ClockStart, girl: 1) };
        });
        f.PutPlayer(ResortLayout.ExitGate + new Vector3(0, 0, -1.2f));
        Input.SetKey(Key.S, true); // towards the camera, into the gate
        f.PlayUntil("the floor", () => SceneManager.ActiveScene!.name == FloorScenes.First, 2f);
        Input.SetKey(Key.S, false);
        Assert.True(Data.isGirlInMetaRestPoint);
        Assert.Contains("\"isGirlInMetaRestPoint\":true", File.ReadAllText(f.test.SavePath));

        var badge = One<LoadMetaSceneButton>()._notificator;
        f.Play(4.8f);
        Assert.False(badge.activeSelf);
        f.Play(0.4f);
        Assert.True(badge.activeSelf);
    }
}
