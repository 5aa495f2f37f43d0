namespace Cradle.Game.Scenes.UI;

/// <summary>
/// The interface palette, one for every screen: what a colour says (green buys, gold prestiges, purple pays with a
/// video). The world's colours are in <see cref="Figures.Palette"/>.
/// </summary>
public static class UiColors
{
    /// <summary>Lettering on the floor's cards and counters.</summary>
    public static readonly Color Ink = Color.Hex("#4A2F4F");
    /// <summary>Lettering on the full-screen offers and the ad cards: a shade darker, over plain white.</summary>
    public static readonly Color InkDeep = Color.Hex("#3A2A3F");
    /// <summary>Quieter lettering (captions, hints), still 4.5:1 or more on the cards and the bars' pink.</summary>
    public static readonly Color InkSoft = Color.Hex("#6E5572");
    public static readonly Color Outline = Color.Hex("#3B2340");
    public static readonly Color Card = Color.Hex("#FFFFFF");
    /// <summary>The face of a popup card (the new girl, the prestige).</summary>
    public static readonly Color PopupCard = Color.Hex("#FFF7FB");
    public static readonly Color CardTint = Color.Hex("#FFF4F7");
    public static readonly Color Cream = Color.Hex("#FFF1E6");
    public static readonly Color Buy = Color.Hex("#4FC96B");
    /// <summary>The buy green as lettering on white (a tile's "OPEN!").</summary>
    public static readonly Color BuyLettering = Color.Hex("#23843E");
    /// <summary>The price pill on a green button, and the lettering's outline on it.</summary>
    public static readonly Color BuyPill = Color.Hex("#2F9E4C");
    public static readonly Color BuyOutline = Color.Hex("#1F5A2C");
    public static readonly Color BuyLabelOutline = Color.Hex("#2E7D43");
    public static readonly Color Unaffordable = Color.Hex("#B9B3BE");
    public static readonly Color UnaffordablePill = Color.Hex("#9C95A3");
    public static readonly Color UnaffordableOutline = Color.Hex("#6E6675");
    /// <summary>The green of a button that gives something without a video.</summary>
    public static readonly Color Free = Color.Hex("#4CC46B");
    public static readonly Color Prestige = Color.Hex("#FFB92E");
    /// <summary>The outline of gold lettering: dark enough for 4.5:1 against the gold.</summary>
    public static readonly Color PrestigeOutline = Color.Hex("#7A4410");
    public static readonly Color Rewarded = Color.Hex("#9B5CF6");
    /// <summary>The placeholder ad's "sponsored" tag: the video purple, deep enough under white lettering.</summary>
    public static readonly Color AdTag = Color.Hex("#7C3AED");
    /// <summary>The rewarded purple deep enough for words on a white card (the break-time card's countdown).</summary>
    public static readonly Color RewardedText = Color.Hex("#6D32C9");
    /// <summary>The red close button of a popup card; a full-screen offer's is a quieter grey.</summary>
    public static readonly Color Close = Color.Hex("#FF6F7F");
    /// <summary>The banner that says the progress cannot be saved: a deep, quiet red that reads over any floor.</summary>
    public static readonly Color SaveProblem = new(0.62f, 0.18f, 0.27f, 0.92f);
    public static readonly Color SaveProblemOutline = Color.Hex("#5A1626");
    public static readonly Color CloseGrey = Color.Hex("#B9B2C4");
    /// <summary>Money lettering: a deep green that reads at 4.5:1 on white cards and white outlines.</summary>
    public static readonly Color Money = Color.Hex("#25803D");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Crystal = Color.Hex("#FF6FB5");
    /// <summary>Crystal amounts written on white: the crystal pink, deep enough to read.</summary>
    public static readonly Color CrystalLettering = Color.Hex("#CC2F7E");
    public static readonly Color BarBack = Color.Hex("#F1DDE6");
    /// <summary>A scrolling card's bar: a faint track and a darker thumb.</summary>
    public static readonly Color ScrollTrack = Color.Hex("#F1DDE6");
    public static readonly Color ScrollThumb = Color.Hex("#B89AB8");
    public static readonly Color BarFill = Color.Hex("#FF86B4");
    public static readonly Color LevelFill = Color.Hex("#7FD0F5");
    // Star icons are gold already: an earned star shows as it is, one still to earn is a faint ghost of it.
    public static readonly Color StarOff = new(1f, 1f, 1f, 0.28f);
    public static readonly Color StarOn = Color.White;
    /// <summary>Behind a popup card.</summary>
    public static readonly Color Dim = new(0.23f, 0.12f, 0.26f, 0.55f);
    /// <summary>Behind a full-screen offer or the tutorial: darker, so the one thing to press stands out.</summary>
    public static readonly Color DimDeep = new(0.12f, 0.06f, 0.14f, 0.6f);

    /// <summary>The gold rim of a money or coins counter.</summary>
    public static readonly Color CoinPillRim = Color.Hex("#FFE08A");
    /// <summary>The pink rim of a crystals counter.</summary>
    public static readonly Color CrystalPillRim = Color.Hex("#FFC2DF");
    /// <summary>The see-through backing of a line of HUD text over the 3D scene.</summary>
    public static readonly Color HudShade = Color.Hex("#3B2340").WithAlpha(0.35f);
    /// <summary>The lettering on a big green button (collect, open).</summary>
    public static readonly Color BuyLabel = Color.Hex("#E8FFE9");
    /// <summary>The outline of the stars bar's star and lettering.</summary>
    public static readonly Color StarsOutline = Color.Hex("#A8661A");
    /// <summary>The ribbon of the stars-level screen.</summary>
    public static readonly Color StarsRibbon = Color.Hex("#FFB92E");
    /// <summary>The "+money" that floats up from a girl.</summary>
    public static readonly Color FloatingMoney = Color.Hex("#5BE07A");
    /// <summary>The hand that taps by itself while the auto-tap bonus runs.</summary>
    public static readonly Color AutoClickHand = Color.Hex("#FFE7A8");
    /// <summary>A heart on a badge (a girl's panel, the first-baby prompt).</summary>
    public static readonly Color Heart = Color.Hex("#FF5C93");
    /// <summary>The soft pink rim of a white card (a girl's panel, an upgrade, a quest).</summary>
    public static readonly Color CardRim = Color.Hex("#FFD6E3");
    /// <summary>The ring round a level star on a girl's panel.</summary>
    public static readonly Color StarBorder = Color.Hex("#FFF1B8");
    /// <summary>The card that says a girl is at her last level.</summary>
    public static readonly Color MaxedCard = Color.Hex("#FFF3C4");
    /// <summary>The lock on a girl who can be unlocked now.</summary>
    public static readonly Color LockOpen = Color.Hex("#6FBF7F");
    /// <summary>A card that is not open yet (a locked upgrade, a permission, the stars a girl waits for).</summary>
    public static readonly Color ClosedCard = Color.Hex("#FFF6E0");
    /// <summary>The first-baby mini game: the green zone, the needle, a miss and the prompt.</summary>
    public static readonly Color MiniGameZone = Color.Hex("#5BD67A");
    public static readonly Color MiniGameNeedle = Color.Hex("#4A2F4F");
    public static readonly Color MiniGameMiss = Color.Hex("#D6304A");
    public static readonly Color MiniGamePrompt = Color.Hex("#FF79AC");
    /// <summary>The ribbon or title of a welcome popup (a new girl, a new baby).</summary>
    public static readonly Color PopupRibbon = Color.Hex("#FF79AC");
    public static readonly Color PopupRibbonOutline = Color.Hex("#C2336E");
    /// <summary>A welcome popup's title written on the white card (the new baby).</summary>
    public static readonly Color PopupTitle = Color.Hex("#CC3370");
    /// <summary>The ring behind the new girl's figure.</summary>
    public static readonly Color NewGirlRing = Color.Hex("#FFE3EC");
    /// <summary>The ring behind the new baby's figure.</summary>
    public static readonly Color NewBabyRing = Color.Hex("#E3F4FF");
    /// <summary>The turquoise button that opens the resort, and its lettering's outline.</summary>
    public static readonly Color ResortButton = Color.Hex("#2EC4C9");
    public static readonly Color ResortButtonOutline = Color.Hex("#127D86");
    /// <summary>The prestige popup's sun rays, circle and star border as it is built (each look then colours them).</summary>
    public static readonly Color PrestigeSunShines = Color.Hex("#FFE7A0").WithAlpha(0.7f);
    public static readonly Color PrestigeCircle = Color.Hex("#FFD25E");
    /// <summary>The round back of an icon on a card (an upgrade, a quest's reward).</summary>
    public static readonly Color BadgeBack = Color.Hex("#FFF1F6");
    /// <summary>The outline of the upgrades button's lettering.</summary>
    /// <summary>The gamepad's focus ring, gold so it reads on every card and button.</summary>
    public static readonly Color FocusRing = Color.Hex("#FFB300");
    /// <summary>The buy switch (x1 / x10 / MAX): a calm blue, apart from the green of buying itself.</summary>
    public static readonly Color BuySwitch = Color.Hex("#6C8CF5");
    public static readonly Color BuySwitchOutline = Color.Hex("#3A4FA8");
    public static readonly Color UpgradesButtonOutline = Color.Hex("#2F6F95");
    /// <summary>The red mark that says something new can be bought.</summary>
    public static readonly Color NoticeMark = Color.Hex("#FF4F6D");
    /// <summary>The outline of the white "!" on a red mark.</summary>
    public static readonly Color NoticeMarkOutline = Color.Hex("#9E2238");
    /// <summary>The back of a permission's remaining time.</summary>
    public static readonly Color WaitBack = Color.Hex("#FFE3EE");
    /// <summary>The rim of the tiles that lead to the next or the last floor.</summary>
    public static readonly Color LevelTileRim = Color.Hex("#FFC4D4");
    /// <summary>Each bonus's colour: its flying item, its timer and its offer.</summary>
    public static readonly Color SpeedBonus = Color.Hex("#38B6FF");
    public static readonly Color AutoClickBonus = Color.Hex("#FF8A3D");
    /// <summary>The auto-tap orange as lettering on white.</summary>
    public static readonly Color AutoClickLettering = Color.Hex("#B8561A");
    public static readonly Color MoneyBonus = Color.Hex("#4CC46B");
    /// <summary>The amount of money an interstitial pays.</summary>
    public static readonly Color RewardAmount = Color.Hex("#23843E");
    /// <summary>The placeholder ad: its screen, its countdown ring, its banner strip and the banner's tag.</summary>
    public static readonly Color AdScreen = Color.Hex("#1E1726");
    public static readonly Color AdRing = Color.Hex("#EEE8F5");
    public static readonly Color AdBanner = Color.Hex("#2D2438");
    /// <summary>The rim of the settings gear.</summary>
    public static readonly Color GearRim = Color.Hex("#E6CFE0");
    /// <summary>A line between the settings' groups.</summary>
    public static readonly Color Divider = Color.Hex("#F0DCE6");
    /// <summary>A message that something went wrong (an import refused).</summary>
    public static readonly Color Error = Color.Hex("#C8304A");
    /// <summary>The rim of a zone upgrade's row.</summary>
    public static readonly Color ZoneUpgradeRim = Color.Hex("#F3D6E2");
    /// <summary>The loading card.</summary>
    public static readonly Color LoadingBack = Color.Hex("#FFE3EC");
    public static readonly Color LoadingGlow = Color.Hex("#FFF3F7");
    public static readonly Color LoadingHeart = Color.Hex("#FF9CC0");
    public static readonly Color LoadingStar = Color.Hex("#FFD36B");
    public static readonly Color LoadingHeartLight = Color.Hex("#FFB3CF");
    public static readonly Color LoadingHeartPale = Color.Hex("#FFC7DA");
    public static readonly Color LoadingTitleOutline = Color.Hex("#C2336E");
    public static readonly Color LoadingText = Color.Hex("#B0527E");
    public static readonly Color LoadingBarRim = Color.Hex("#F7B6CD");
    public static readonly Color LoadingBarFill = Color.Hex("#FF79AC");
    public static readonly Color LoadingBadgeRim = Color.Hex("#FFC2D6");
    public static readonly Color LoadingCradle = Color.Hex("#E9C48F");
    public static readonly Color LoadingBlanket = Color.Hex("#FFB7CE");
    public static readonly Color LoadingBabyHat = Color.Hex("#A8DCF0");
    public static readonly Color LoadingBadgeHeart = Color.Hex("#FF6F9F");
    /// <summary>The outline a text gets unless it is given one.</summary>
    public static readonly Color TextOutline = new(0.22f, 0.13f, 0.25f);
    /// <summary>The lucky wheel's sectors, clockwise from the top.</summary>
    public static readonly Color[] WheelSectors =
    {
        Color.Hex("#FF8FB8"), Color.Hex("#FFD45C"), Color.Hex("#7FD9B0"), Color.Hex("#8CC8FF"),
        Color.Hex("#C6A2FF"), Color.Hex("#FFAE7A"), Color.Hex("#F7E27A"), Color.Hex("#9BE3E8"),
    };
    /// <summary>
    /// The prestige popup's three looks by rank, warm gold for the first ranks, rose for the middle, violet for the
    /// last: its card, top, circle, sun rays, star border, "+stars" and income lettering.
    /// </summary>
    public static readonly Color[] PrestigeGold =
        { Color.Hex("#FFF8EC"), Color.Hex("#FFB92E"), Color.Hex("#FFD25E"), Color.Hex("#FFE7A0"), Color.Hex("#FFC83D"), Color.Hex("#FFB92E"), Color.Hex("#3FAE5A") };
    public static readonly Color[] PrestigeRose =
        { Color.Hex("#FFF3F8"), Color.Hex("#FF6FA5"), Color.Hex("#FF9CC4"), Color.Hex("#FFD0E2"), Color.Hex("#FF6FA5"), Color.Hex("#FF6FA5"), Color.Hex("#3FAE5A") };
    public static readonly Color[] PrestigeViolet =
        { Color.Hex("#F6F0FF"), Color.Hex("#8E63F0"), Color.Hex("#B796FF"), Color.Hex("#DCCBFF"), Color.Hex("#8E63F0"), Color.Hex("#8E63F0"), Color.Hex("#3FAE5A") };
}
