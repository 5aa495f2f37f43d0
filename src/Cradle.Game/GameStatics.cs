using Cradle.Game.Services.Ads;
using Cradle.Game.Services.Settings;

namespace Cradle.Game;

/// <summary>
/// Every piece of the game's static state, put back as a fresh process has it. The engine's own state is reset by
/// its host (<see cref="Cradle.Engine.GameLoop"/>); hosts reach this through <see cref="GameBootstrap"/>. A new
/// static belongs here: the conventions test finds every static field and fails on one this leaves changed.
/// </summary>
internal static class GameStatics
{
    public static void Reset()
    {
        SaveLoad.GameData = null!;
        SaveLoad.ResetLaunch();
        DataSaveLoadSystem.Reset();
        TuningTables.Reset();
        Services.Language.GameLanguage.Reset();
        UpgradesMultipliers.Reset();
        AnalyticsInit.Reset();
        GameSettings.Reset();
        Services.Audio.GameAudio.Reset();
        Services.Preferences.PreferenceValues.Reset();
        Extensions.notation = NumberNotation.Letters;
        DeveloperOptions.starsAndMiniGameFromCommandLine = false;
        DeveloperOptions.debugKeysFromCommandLine = false;
        AdsServiceFactory.Override = null;
        Girl.upgradeEvent.RemoveAllListeners();
        Girl.openEvent.RemoveAllListeners();
        Girl.babyBornEvent.RemoveAllListeners();
        Girl.levelUpEvent.RemoveAllListeners();
        Girl.prestigeEvent.RemoveAllListeners();
        UpgradePanel.onUpgradeEvent.RemoveAllListeners();
        _CLIENT.Scripts.MetaScene.MetaUpgradePanel.onUpgradeEvent.RemoveAllListeners();
        _CLIENT.Scripts.MetaScene.MetaZoneToOpen.OnZoneOpenEvent.RemoveAllListeners();
        AdMediationManager.ForgetSurvivor();
        CameraController.Reset();
    }
}
