using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Rewards;
using Cradle.Game.Services.Ads;
using Cradle.Game.Services.Settings;
using Cradle.Game.UI.Hud;

namespace Cradle.Game.Tests.Rewards;

/// <summary>
/// The floor of the girls' fixture with the real HUD and the real bonus layer built on top, the bonuses with a
/// controller of their own, and the skeleton's ads layer on the local ad service, with loads that end on command.
/// </summary>
public sealed class BonusFloor : IDisposable
{
    public readonly FloorFixture floor;
    public readonly AdsConfig config = new()
    {
        interCooldown = 1000, interSecondsIncome = 10,
        firstBonusAfterMiniGameSpawnDelay = 2, itemSpawnCooldown = 5, itemHideTime = 4,
        speedWorkingTime = 10, speedMultiplier = 2, moneyWorkingTime = 10, moneyMultiplier = 3,
        autoClickWorkingTime = 10, autoClickClickingDelay = 0.5f, autoClickTimeSkip = 1,
        goldBabySpawnCooldown = 1000, goldBabySecondsIncome = 60,
        interShortPause = 0.5f,
    };
    public BonusesController bonuses = null!;
    public LocalAdsService ads = null!;
    public Canvas hud = null!;
    public RectTransform moneyCounter = null!;

    public HeadlessHost host => floor.host;
    public static GameData Data => SaveLoad.GameData;

    /// <param name="firstGirlOpen">Whether the first girl of the first level is open in the record.</param>
    public BonusFloor(Action<GameData>? save = null, int girls = 3, int levelNumber = 0, bool firstGirlOpen = true)
    {
        floor = new FloorFixture(girls, level => level.girlsLevels[0] = 1, levelNumber: levelNumber, ads: config, adsSettings: new AdsSettings { adLength = 1 },
            record: d =>
            {
                d.levelsDatas[0].girlsLevels[0] = firstGirlOpen ? 1 : 0;
                save?.Invoke(d);
            }, extra: (scene, fixture) =>
            {
                AdsServiceFactory.Override = s => ads = new LocalAdsService(s) { manualLoads = true };
                bonuses = new GameObject("RealBonuses").AddComponent<BonusesController>();
                // The real HUD, filling the recording HUD's fields, with the real bonus layer in it.
                var view = HudBuilder.Build(fixture.ui, fixture.worldCanvas, new StarsConfig(), bonuses);
                hud = view.canvas;
                moneyCounter = view.moneyIcon;
                scene.ads.LandCoinsOn(moneyCounter.transform);
                scene.ads.HoldBackDuring(BonusLayerBuilder.BuildLayer(bonuses, view.bonusLayer, moneyCounter.transform, config));
            });
        host.Step(2);
        ads.CompleteLoad(AdFormat.Rewarded, true);
    }

    public ItemForOpenBonusScreen Item(int i) => bonuses._items[i];
    public int ShownItem() => bonuses._items.FindIndex(i => i.gameObject.activeSelf);

    /// <summary>A pointer press on the item's visible part.</summary>
    public void TapItem(int i) => host.Tap(Item(i)._view.GetComponent<Image>()!.rectTransform.GetScreenRect().center);

    public void Dispose()
    {
        AdsServiceFactory.Override = null;
        floor.Dispose();
    }
}
