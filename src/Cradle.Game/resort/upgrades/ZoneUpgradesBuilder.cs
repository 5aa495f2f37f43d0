/*
 * Builds the zone upgrade interface once, at scene set-up, and wires it so that it runs without
 * this class afterwards. Build makes the hidden screen first, then one inactive spot per zone,
 * which the open event of that zone's item switches on. From there a filled ring on a spot calls
 * the spot's ShowScreen, and the screen sets up its rows for the zone it is given. The tutorial
 * builder reads parts.upgradeSpots, so Build has to run before it.
 */
using Cradle.Game.Progression.Buying;
using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Resort.Hud;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.Resort;

namespace Cradle.Game.Resort.Upgrades;

/// <summary>
/// The zone upgrades: the upgrade screen (a card with the zone's coin-value and rest-time rows and the coin
/// counter) and, beside each zone's gate, an upgrade spot that appears once the zone is bought and opens the screen
/// when the character stands on it.
/// </summary>
public static class ZoneUpgradesBuilder
{
    public const string Placement = "zone_upgrade";
    /// <summary>
    /// The length sets how many rows are built, and a row's position is also the index of its
    /// upgrade in the config and in the saved levels. The order therefore has to match the config's
    /// upgrades, and ValueFormats has to keep the same order. Each title doubles as a localization
    /// key.
    /// </summary>
    private static readonly string[] RowTitles = { "Coin value", "Rest time" };
    // {0} the value now, {1} what one level changes it by (signed).
    private static readonly string[] ValueFormats = { "Each coin: {0}, {1} a level", "Each rest: {0} s, {1} s a level" };

    public static MetaUpgradesScreen Build(ResortSceneParts parts, Transform world, Camera camera, MetaConfig config)
    {
        var screen = Screen(parts.hud, config);
        foreach (var zone in ResortLayout.Zones)
        {
            var spot = Spot(zone, world, camera);
            // Spots are added in the order of ResortLayout.Zones, but the tutorial builder looks
            // its spot up by upgradeZone. The pools zone, first in Zones, must therefore keep an
            // upgradeZone equal to its position here.
            parts.upgradeSpots.Add(spot);
            var spotObject = spot.gameObject;
            parts.items[zone.item]._onOpenEvent.AddListener(() => spotObject.SetActive(true), spot);
        }
        return screen;
    }

    private static MetaUpgradesScreen Screen(ResortHud hud, MetaConfig config)
    {
        var canvas = Ui.ScreenCanvas("MetaUpgradesScreen", sortingOrder: 25);
        var (root, card) = Ui.Popup(canvas, "View", new Vector2(960, 1040));
        // The card is a column: the zone's title, the coins, then the two upgrade rows.
        var column = Ui.ColumnOf(card, spacing: 30, padding: new UiPadding(0, 0, 70, 60));
        var title = Ui.Label(column, "Title", Localization.Get("Upgrades"), Ui.Center, Vector2.Zero, new Vector2(700, 100), 76, UiColors.Ink);
        var close = Ui.Free(Ui.CloseButton(card, Ui.TopRight, new Vector2(20, 20), 110, UiColors.Close, 8));

        // The coins and the buy switch side by side.
        var coinsLine = Ui.Row(column, "CoinsLine", 100, spacing: 30);
        var coinsPill = Ui.Pill(coinsLine, "Coins", Ui.Center, Vector2.Zero, new Vector2(360, 100), Color.White, 5, UiColors.CoinPillRim);
        Ui.Icon(coinsPill, "Icon", Sprite.Coin, Ui.Left, new Vector2(6, 0), 110).shadow = true;
        var coinsText = Ui.Label(coinsPill, "Count", "0", Ui.Right, new Vector2(-28, 2), new Vector2(220, 84), 64, UiColors.Ink, TextAnchor.MiddleRight);
        BuyAmountSwitchBuilder.Build(coinsLine, Ui.Center, Vector2.Zero);
        Ui.Gap(column, 10);

        // The component sits on the canvas object, outside the view that ShowScreen and Close
        // switch on and off.
        var screen = canvas.gameObject.AddComponent<MetaUpgradesScreen>();
        screen._view = root;
        screen._titleText = title;
        screen._coinsCounter = Ui.Counter(coinsText);
        screen._metaConfig = config;
        // ShowScreen picks a title by upgrade zone number, so the titles are sorted by it instead
        // of by layout order. Position and number agree only while the numbers run from 0 without
        // gaps or repeats.
        screen._zoneTitles = ResortLayout.Zones.OrderBy(z => z.upgradeZone).Select(z => Localization.Get(z.name + " upgrades")).ToArray();
        // Handed over untranslated, because UpdateView looks the wording up at each refresh. It
        // fills in the start value plus step times level: from 10 with a step of -0.5, level 3
        // gives 8.5, and the step reads "-0.5".
        screen._valueFormats = ValueFormats;
        var panels = new MetaUpgradePanel[RowTitles.Length];
        var values = new Text?[RowTitles.Length];
        for (int i = 0; i < panels.Length; i++) (panels[i], values[i]) = Row(column, i);
        screen._upgradePanels = panels;
        screen._valueTexts = values;
        close.onClick.AddListener(screen.Close, screen);
        root.SetActive(false);
        hud.manager._upgradesScreen = screen;
        return screen;
    }

    /// <summary>
    /// One upgrade: its icon over its level, then its name, value and bar (taking the room left), then one slot the
    /// buy and video buttons share; the level-up flash floats over the whole row.
    /// </summary>
    private static (MetaUpgradePanel panel, Text value) Row(UiStack column, int index)
    {
        var row = Ui.Panel(column, RowTitles[index], Ui.Center, Vector2.Zero, new Vector2(860, 290), UiColors.CardTint, 40);
        row.outlineWidth = 4;
        row.outlineColor = UiColors.ZoneUpgradeRim;
        var line = Ui.Row(row, "Line", Ui.Center, Vector2.Zero, new Vector2(860, 290), spacing: 25, padding: UiPadding.Sides(30, 0));

        var badge = Ui.Column(line, "Badge", Ui.Center, Vector2.Zero, new Vector2(150, 290), spacing: 14, padding: new UiPadding(0, 0, 60, 0));
        var iconBack = Ui.Panel(badge, "IconBack", Ui.Center, Vector2.Zero, new Vector2(150, 150), Color.White, 75, shadow: true);
        Ui.Icon(iconBack, "Icon", index == 0 ? Sprite.Coin : Sprite.Speed, Ui.Center, Vector2.Zero, 110, index == 0 ? Color.White : UiColors.LevelFill);
        // The texts set here and on the price are only placeholders: ShowScreen refreshes the rows
        // in the same call that makes the view visible.
        var level = Ui.Label(badge, "Level", "Level 0", Ui.Center, Vector2.Zero, new Vector2(150, 50), 38, UiColors.Ink);

        // The width is what the line has left: 860 less 30 of padding on both sides, the 150
        // badge, the 270 button slot and two gaps of 25 makes 330.
        var info = Ui.Grow(Ui.Column(line, "Info", Ui.Center, Vector2.Zero, new Vector2(330, 290), padding: new UiPadding(0, 0, 24, 40), align: 0));
        Ui.Item(Ui.Label(info, "Title", Localization.Get(RowTitles[index]), Ui.Center, Vector2.Zero, new Vector2(330, 70), 54, UiColors.Ink, TextAnchor.MiddleLeft)).stretch = true;
        // Room for two lines: under 100 % its size stops at the legible least, and a long value breaks then.
        var value = Ui.Label(info, "Value", "", Ui.Center, Vector2.Zero, new Vector2(330, 68), 40, UiColors.InkSoft, TextAnchor.MiddleLeft);
        Ui.Item(value).stretch = true;
        // Takes the height that the title and value leave over, which keeps the bar at the bottom
        // of the column.
        Ui.Gap(info, grow: true);
        var bar = Ui.Bar(info, "Progress", Ui.Center, Vector2.Zero, new Vector2(330, 48), UiColors.BarBack, UiColors.LevelFill, 0, border: 4);
        // Ui.Bar returns the fill, whose parent is the bar's back. The back is what the column
        // lays out, so the stretch is set there, while the panel drives the fill itself.
        Ui.Item(bar.transform.parent!.GetComponent<RectTransform>()!).stretch = true;

        // Both buttons fill this one slot, and the panel's UpdateView chooses between them. An
        // affordable price shows the buy button; a price out of reach shows the video button from
        // level 2 on and a disabled buy button below that. At the last level both are hidden.
        var buttons = Ui.Node(line, "Buttons", Ui.Center, Vector2.Zero, new Vector2(270, 200));
        var buy = Ui.Button(buttons, "UpgradeButton", Ui.Center, Vector2.Zero, new Vector2(270, 200), UiColors.Buy, 40, 12);
        var face = (Image)buy.targetGraphic!;
        var caption = Ui.Label(buy, "Label", Localization.Get("UPGRADE"), Ui.Top, new Vector2(0, -28), new Vector2(240, 56), 44, Color.White, outline: 4);
        // The caption keeps one look on the green and the grey face: white over a dark, soft outline.
        caption.outlineColor = UiColors.Outline.WithAlpha(0.55f);
        var pill = Ui.Pill(buy, "PricePill", Ui.Bottom, new Vector2(0, 26), new Vector2(230, 86), UiColors.BuyPill, 0, UiColors.BuyPill, shadow: false);
        Ui.Icon(pill, "Coin", Sprite.Coin, Ui.Left, new Vector2(8, 0), 70);
        var price = Ui.Label(pill, "Price", "0", Ui.Right, new Vector2(-18, 2), new Vector2(140, 70), 54, Color.White, TextAnchor.MiddleRight, outline: 4);
        var view = Ui.BuyButtonView(buy, face, pill, price);

        var rewarded = RewardedButtonBuilder.Build(buttons.transform, "RewardedButton", Localization.Get("FREE"), Placement, Ui.Center, Vector2.Zero, new Vector2(270, 200));
        rewarded.gameObject.SetActive(false);
        // A child of the row and not of its line, so it takes no room in the layout. The panel
        // shows it for one second after a level gained by video; a level bought with coins does
        // not raise it.
        var levelUp = Ui.Label(row, "LevelUpText", Localization.Get("LEVEL UP!"), Ui.Center, Vector2.Zero, new Vector2(500, 110), 80, UiColors.Gold, outline: 7);
        levelUp.outlineColor = UiColors.PrestigeOutline;
        levelUp.gameObject.SetActive(false);

        // The panel's Awake subscribes to the buy button and the video button, so both fields must
        // be set by the time it runs.
        var panel = row.gameObject.AddComponent<MetaUpgradePanel>();
        panel._buttonImage = face;
        panel._buttonView = view;
        panel._button = buy;
        panel._upgradeCostText = price;
        panel._levelText = level;
        panel._sliderFg = bar;
        panel._rewardedButton = rewarded;
        panel._levelUpText = levelUp.gameObject;
        // The value label goes back separately because the screen fills it, not the panel, which
        // knows only price and level.
        return (panel, value);
    }

    /// <summary>An upgrade spot on the path's edge beside a zone's gate: a gold pad, its ring and an "UPGRADE" sign.</summary>
    private static ZoneUpgradesPoint Spot(ZoneSpot zone, Transform world, Camera camera)
    {
        var pad = Shapes.Empty(world, $"{zone.name} Upgrades", ResortLayout.UpgradeSpot(zone));
        var trigger = pad.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // With its centre at 0.75, the 1.5 high box stands on the ground, and it reaches slightly
        // past the 1.15 wide pad.
        trigger.size = new Vector3(1.2f, 1.5f, 1.2f);
        trigger.center = new Vector3(0, 0.75f, 0);
        var disc = Shapes.Part(pad.transform, "Pad", PrimitiveShape.Cylinder, new Material(UiColors.Gold) { unlit = true }, new(0, 0.03f, 0), new(1.15f, 0.02f, 1.15f));
        disc.GetComponent<MeshRenderer>()!.castShadows = false;

        // The tutorial's pin is placed to clear the top of this sign, so raising or enlarging it
        // means adjusting UpgradeSignTop in MetaTutorialBuilder too.
        var sign = WorldUi.Sign(pad.transform, "Ring", new Vector3(0, 0.9f, 0), new Vector2(260, 240), camera);
        // Back, fill and hole are stacked in this order to form the ring. Corners of half the side
        // make each a circle: 150, 136 and 92 across leave a rim of 7 around a band of 22.
        Ui.Panel(sign, "Back", Ui.Center, new Vector2(0, -20), new Vector2(150, 150), Color.White.WithAlpha(0.9f), 75, shadow: true);
        var fg = Ui.Panel(sign, "Fill", Ui.Center, new Vector2(0, -20), new Vector2(136, 136), UiColors.Buy, 68);
        fg.type = ImageType.Filled;
        fg.fillMethod = FillMethod.Radial360;
        fg.fillAmount = 0;
        Ui.Panel(sign, "Hole", Ui.Center, new Vector2(0, -20), new Vector2(92, 92), Color.White, 46);
        Ui.Icon(sign, "Arrow", Sprite.Arrow, Ui.Center, new Vector2(0, -20), 70);
        var label = Ui.Pill(sign, "Label", Ui.Center, new Vector2(0, 84), new Vector2(250, 62), UiColors.Buy, 4, Color.White);
        Ui.Label(label, "Text", Localization.Get("UPGRADE"), Ui.Center, new Vector2(0, 2), new Vector2(230, 52), 40, Color.White, outline: 3);

        var activation = pad.AddComponent<ActivationPoint>();
        activation._fg = fg;
        activation._resetOnExit = true;
        activation._fillingTime = 0.8f;
        var point = pad.AddComponent<ZoneUpgradesPoint>();
        // An index into both the config's zones and the saved upgrades; the screen's ShowScreen
        // does nothing for a number outside either.
        point._zoneIndex = zone.upgradeZone;
        activation.interactEvent.AddListener(point.ShowScreen, point);
        pad.SetActive(false);
        return point;
    }
}
