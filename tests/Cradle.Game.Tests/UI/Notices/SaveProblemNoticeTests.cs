using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Game.Tests.UI.Notices;

/// <summary>A player whose progress cannot be saved is told so on the screen, not only in the log.</summary>
public class SaveProblemNoticeTests
{
    private static Text? Shown() =>
        World.Find("SaveProblemNotice") is { } notice && notice.activeInHierarchy ? notice.GetComponentInChildren<Text>() : null;

    [Fact]
    public void A_failing_save_shows_a_notice_that_goes_once_a_save_succeeds_again()
    {
        using var t = new GameTestHost();
        t.Start();
        SaveLoad.GameData = SampleRecords.LongPlayed();
        SaveLoad.Save();
        t.host.LoadScene(FloorScenes.First);
        t.host.Step(2);
        Assert.Null(Shown());

        // A folder where the temporary file goes: every save fails until it is removed.
        Directory.CreateDirectory(t.SavePath + ".tmp");
        SaveLoad.Save();
        t.host.Step();
        var text = Shown();
        Assert.NotNull(text);
        Assert.Contains("cannot be saved", text.text);

        Directory.Delete(t.SavePath + ".tmp");
        SaveLoad.Save();
        t.host.Step();
        Assert.Null(Shown());
    }
}
