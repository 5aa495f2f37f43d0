using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Scenes;

namespace Cradle.Desktop.Tests.Demo;

/// <summary>
/// A floor or the resort of a player well along, with one screen or popup opened at the start ("--open NAME"), so
/// that screenshots of every screen can be compared before and after a change of layout.
/// </summary>
public static class ScreenShotScene
{
    public const string Name = "Demo Screen";
    public static readonly string[] Screens = { "settings", "confirm", "export", "upgrades", "prestige", "newgirl", "newbaby", "ad", "break", "hud", "welcome", "goldbaby", "zone", "wheel" };

    /// <summary>The screen to open, from the command line.</summary>
    public static string Shown = "hud";

    private static bool InResort => Shown is "zone" or "wheel";

    public static void Register() => SceneManager.Register(Name, () =>
    {
        if (InResort)
        {
            BusyResortSave.Write();
            MetaScene.Build();
        }
        else
        {
            BusyGameSave.Write();
            FloorScenes.Build(FloorScenes.FirstLevelIndex);
        }
        new GameObject("ScreenOpener").AddComponent<Opener>();
    });

    private sealed class Opener : Component
    {
        private int _frames;

        protected override void Update()
        {
            // Let the scene settle (counters, tweens of the first frames) before the screen opens; a video first loads.
            if (_frames < 0 || ++_frames < 20) return;
            if (Shown == "ad" && AdMediationManager.Instance?.IsRewardedAdAvailable() != true) return;
            _frames = -1;
            switch (Shown)
            {
                case "settings": World.FindObjectOfType<SettingsScreen>()!.Open(); break;
                case "confirm":
                    World.FindObjectOfType<SettingsScreen>()!.Open();
                    World.FindObjectOfType<SettingsScreen>()!.AskReset();
                    break;
                case "export":
                    World.FindObjectOfType<SettingsScreen>()!.Open();
                    World.FindObjectOfType<SettingsScreen>()!.AskExport();
                    break;
                case "upgrades": World.FindObjectOfType<UpgradesScreen>(includeInactive: true)!.gameObject.SetActive(true); break;
                case "prestige": World.FindObjectOfType<UIManager>()!.ShowPrestigePopup(2, () => { }); break;
                case "newgirl":
                    var girl = World.FindObjectOfType<Girl>()!;
                    World.FindObjectOfType<UIManager>()!.ShowNewGirlPopup(girl, "ROSIE", 0);
                    break;
                case "newbaby": World.FindObjectOfType<UIManager>()!.ActivateNewBabyPopup("ROSIE", "Baby", () => { }); break;
                case "ad": AdMediationManager.Instance!.ShowRewardedVideo("screen_shot", null, null); break;
                case "break": GlobalReferencesManager.Instance!.GetReference<InterPopup>()!.Show(30); break;
                case "welcome":
                    // Back after an hour and a half: the card pays for it.
                    var data = SaveLoad.GameData;
                    data.levelsDatas[data.levelNumber].lastSeenDate = RealTimeCountdown.From(LocalClock.Now.AddMinutes(-95));
                    World.FindObjectOfType<WelcomeBackCard>()!.Evaluate();
                    break;
                case "goldbaby": World.FindObjectOfType<BonusesController>()!.ActivateGoldBabyScreen(); break;
                case "zone": World.FindObjectOfType<MetaUIManager>()!.ShowUpgradesScreen(0); break;
                case "wheel": World.FindObjectOfType<MetaUIManager>()!.ShowFortuneWheelScreen(); break;
            }
        }
    }
}
