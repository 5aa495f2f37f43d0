using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Scenes.Floor;

/// <summary>
/// The floor's screens over the HUD that have no builder of their own, wired into the HUD that opens them: the
/// global upgrades screen. (The onboarding popups and the stars screen come from their own builders.)
/// </summary>
public static class PopupsBuilder
{
    public static void Build(Transform layer, UIManager ui, LevelConfig level)
    {
        var upgrades = Ui.Stretch(layer, "UpgradesScreen").gameObject.AddComponent<UpgradesScreen>();
        upgrades._levelConfig = level;
        upgrades.gameObject.SetActive(false);
        ui._upgradesScreen = upgrades;
    }
}
