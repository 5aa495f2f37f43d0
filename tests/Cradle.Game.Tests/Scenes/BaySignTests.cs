using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.Scenes;

/// <summary>The sign over the loading bay at the row's end, with the floor dragged as far as it goes.</summary>
public class BaySignTests
{
    /// <summary>It is part of the room, so it keeps clear of the HUD's buttons instead of peeking out among them like one more.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 900)]
    public void The_bay_sign_keeps_clear_of_the_hud_buttons_at_the_rows_end(int width, int height)
    {
        using var t = new GameTestHost();
        t.Start();
        SaveLoad.GameData = new GameData { metaWasOpen = true, autoClickBonusWasActivated = true };
        for (int g = 0; g < 4; g++) { SaveLoad.GameData.levelsDatas[0].girlsLevels[g] = 1; SaveLoad.GameData.levelsDatas[0].girlsFirstBabyBorn[g] = true; }
        SaveLoad.Save();
        Screen.SetSize(width, height);
        t.host.LoadScene(FloorScenes.First);
        t.host.Step(2);
        var rig = World.FindObjectOfType<CameraController>()!;
        var p = rig.transform.position;
        rig.transform.position = p with { X = rig._xPositionRange.Y }; // the row's end
        t.host.Step(2);

        var items = UiDrawList.Build();
        var sign = items.Where(i => i.graphic.gameObject.name == "BaySign").Select(i => i.screenRect).Single();
        var buttons = items.Where(i => i.canvas.renderMode != RenderMode.WorldSpace && i.graphic.gameObject.GetComponent<Button>() is not null
            && i.graphic.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            var r = b.screenRect;
            bool overlap = r.xMin < sign.xMax && sign.xMin < r.xMax && r.yMin < sign.yMax && sign.yMin < r.yMax;
            Assert.False(overlap, $"the bay sign {sign} runs under {b.graphic.gameObject.name} {r}");
        }
    }
}
