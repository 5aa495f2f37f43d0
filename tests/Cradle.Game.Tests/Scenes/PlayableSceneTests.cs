/*
 * Checks the two ends of a scene's life: what is ready when its content wakes, and what is left
 * after a reset. The first test registers a scene holding only a WakeProbe, which notes in Awake
 * what it can find, and reads the notes after loading. The second changes the game's static state
 * by hand and expects GameBootstrap.Reset to undo it.
 */
using _CLIENT.Scripts.MetaScene;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Tests.Scenes;

/// <summary>What a scene's content finds when it wakes: the save loaded and the skeleton's objects registered.</summary>
internal sealed class WakeProbe : Component
{
    public bool saveLoaded, stateOwnerFound, adsFound, popupFound;

    protected override void Awake()
    {
        // With no registry the three lookups below give false instead of throwing, so the test
        // fails on a plain assertion.
        var registry = GlobalReferencesManager.Instance;
        saveLoaded = SaveLoad.GameData is not null;
        stateOwnerFound = registry?.GetReference<SceneSaveState>() is not null;
        adsFound = registry?.GetReference<AdsController>() is not null;
        popupFound = registry?.GetReference<InterPopup>() is not null;
    }
}

public class PlayableSceneTests
{
    [Fact]
    public void A_scene_with_nothing_but_its_content_has_the_save_loaded_and_the_ads_layer_registered_before_it_wakes()
    {
        using var t = new GameTestHost();
        // Assigned inside the content callback, which runs when LoadScene builds the registered
        // scene.
        WakeProbe probe = null!;
        SceneManager.Register("Bare", () => PlayableScene.Build<SceneSaveState, WakeProbe>(QuietAds.Config(),
            (_, _) => probe = new GameObject("Probe").AddComponent<WakeProbe>(), QuietAds.Settings()));
        t.host.LoadScene("Bare");

        Assert.True(probe.saveLoaded);
        Assert.True(probe.stateOwnerFound);
        Assert.True(probe.adsFound);
        Assert.True(probe.popupFound);
    }

    [Fact]
    public void The_reset_puts_back_every_static_the_game_keeps()
    {
        using var t = new GameTestHost();
        t.Start();
        // Each static is first moved off its reset value, for example a multiplier from 1 to 5;
        // otherwise the assertions would pass without any reset.
        SaveLoad.GameData = new GameData();
        UpgradesMultipliers.multipliers[0] = 5;
        AnalyticsInit.Initialize();
        GameSettings.ads = new AdsSettings { fillRate = 0.1f };
        // Static events outlive a scene, so a listener left here would still be called in the next
        // run.
        Girl.upgradeEvent.AddListener(() => { });
        MetaUpgradePanel.onUpgradeEvent.AddListener(() => { });
        MetaZoneToOpen.OnZoneOpenEvent.AddListener(() => { });

        GameBootstrap.Reset();

        Assert.Null(SaveLoad.GameData);
        Assert.False(TuningTables.IsLoaded);
        Assert.Equal(1f, UpgradesMultipliers.multipliers[0]);
        Assert.False(AnalyticsInit.IsInitialized);
        Assert.NotEqual(0.1f, GameSettings.ads.fillRate); // read again from the settings files
        Assert.Equal(0, Girl.upgradeEvent.ListenerCount);
        Assert.Equal(0, MetaUpgradePanel.onUpgradeEvent.ListenerCount);
        Assert.Equal(0, MetaZoneToOpen.OnZoneOpenEvent.ListenerCount);
    }
}
