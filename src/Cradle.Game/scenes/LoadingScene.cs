/*
 * Builds the start-up screen in a single pass inside one World.Build scope, then wires the
 * component that takes over from it. Build lays the canvas from back to front: background, glow,
 * sprinkles, badge, texts and progress bar. It ends by handing AppInit the bar's fill image, the
 * loading time, the floor and resort scene names, and the remote config service that
 * BuildAnalytics returns. Nothing here advances the bar or changes scene.
 */
using Cradle.Game.Scenes.Figures;
using Cradle.Game.Services.Settings;

namespace Cradle.Game.Scenes;

/// <summary>The first scene: a warm title card, the loading bar and the start-up component.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const string Title = "Cradle Row";
    public const float LoadingTime = 1.5f;

    public static void Build()
    {
        // Creation steps wait for the scope to close, so every field below is set before anything wakes.
        using var scope = World.Build();
        var canvas = Ui.ScreenCanvas("LoadingCanvas");
        var root = canvas.transform;

        var bg = Ui.Stretch(root, "Background").gameObject.AddComponent<Image>();
        bg.color = UiColors.LoadingBack;
        bg.raycastTarget = false;
        var glow = Ui.Panel(root, "Glow", Ui.Center, new Vector2(0, 260), new Vector2(900, 900), UiColors.LoadingGlow, 450);
        glow.alpha = 0.9f;
        // Soft confetti of hearts and stars around the title.
        AddSprinkle(root, Sprite.Heart, new(-380, 760), 90, UiColors.LoadingHeart);
        AddSprinkle(root, Sprite.Star, new(390, 700), 80, UiColors.LoadingStar);
        AddSprinkle(root, Sprite.Heart, new(330, -640), 70, UiColors.LoadingHeartLight);
        AddSprinkle(root, Sprite.Star, new(-360, -560), 64, UiColors.LoadingStar);
        AddSprinkle(root, Sprite.Heart, new(-120, 860), 48, UiColors.LoadingHeartPale);

        BuildCradleBadge(root, new Vector2(0, 380));

        // Title is both the object's name and its text and skips Localization, so it reads the
        // same in every language, unlike the tagline and the loading text.
        var title = Ui.Label(root, Title, Title, Ui.Center, new Vector2(0, 20), new Vector2(980, 220), 150, Color.White, outline: 12);
        title.outlineColor = UiColors.LoadingTitleOutline;
        Ui.Label(root, "Tagline", Localization.Get("Tiny babies, big smiles"), Ui.Center, new Vector2(0, -110), new Vector2(900, 80), 54, UiColors.LoadingText);

        var barBack = Ui.Panel(root, "LoadingBar", Ui.Center, new Vector2(0, -420), new Vector2(760, 84), Color.White, 42, shadow: true);
        barBack.outlineWidth = 6;
        barBack.outlineColor = UiColors.LoadingBarRim;
        // As a child of the bar's back, the fill moves with it; 724 by 52 inside 760 by 84 leaves
        // a rim of 18 units at the sides and 16 above and below.
        var fill = Ui.Panel(barBack.transform, "ProgressBarFg", Ui.Center, Vector2.Zero, new Vector2(724, 52), UiColors.LoadingBarFill, 26);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        // Starts empty; AppInit receives this same image below, so it must stay a horizontal
        // Filled one for fillAmount to show as progress.
        fill.fillAmount = 0f;
        Ui.Label(root, "LoadingText", Localization.Get("Loading..."), Ui.Center, new Vector2(0, -520), new Vector2(600, 70), 48, UiColors.LoadingText);

        var init = new GameObject("AppInit").AddComponent<AppInit>();
        init._progressBarFg = fill;
        init._loadingTime = LoadingTime;
        init._remoteConfigService = BuildAnalytics();
        // Names() reads TuningTables.Levels at this moment, so the level tables must be loaded
        // before this scene is built.
        init._floorScenes = FloorScenes.Names();
        init._resortScene = MetaScene.Name;
    }

    /// <summary>The launch's analytics object: it outlives the loading scene.</summary>
    private static RemoteConfigService BuildAnalytics()
    {
        // Runs while Build's scope is still open, so the tokens and configs are set before these
        // components wake.
        var go = new GameObject("Analytics");
        var settings = GameSettings.analytics;
        var open = go.AddComponent<OpenEventScript>();
        open._appOpenToken = settings.appOpenToken;
        open._retentionToken = settings.retentionToken;
        var remote = go.AddComponent<RemoteConfigService>();
        remote._adsConfig = TuningTables.Ads;
        go.AddComponent<AnalyticsRemoteConfig>()._adsConfig = TuningTables.Ads;
        return remote;
    }

    /// <summary>
    /// Objects are named after their sprite, so the hearts share one name and so do the stars; a
    /// lookup by name cannot tell them apart.
    /// </summary>
    private static void AddSprinkle(Transform root, Sprite sprite, Vector2 position, float size, Color tint) =>
        Ui.Icon(root, sprite.name, sprite, Ui.Center, position, size, tint);

    /// <summary>A round badge with a heart over a little cradle shape: the game's emblem.</summary>
    private static void BuildCradleBadge(Transform root, Vector2 position)
    {
        // The corner value 150 is half of the 300 side, which makes the square panel a circle;
        // change both together.
        var badge = Ui.Panel(root, "Badge", Ui.Center, position, new Vector2(300, 300), Color.White, 150, shadow: true);
        badge.outlineWidth = 8;
        badge.outlineColor = UiColors.LoadingBadgeRim;
        var b = badge.transform;
        Ui.Panel(b, "Cradle", Ui.Center, new Vector2(0, -50), new Vector2(190, 70), UiColors.LoadingCradle, 35);
        Ui.Panel(b, "Blanket", Ui.Center, new Vector2(0, -22), new Vector2(170, 26), UiColors.LoadingBlanket, 13);
        Ui.Panel(b, "BabyHead", Ui.Center, new Vector2(-30, 6), new Vector2(70, 66), Palette.Skin, 33);
        Ui.Panel(b, "BabyHat", Ui.Center, new Vector2(-30, 30), new Vector2(72, 34), UiColors.LoadingBabyHat, 17);
        Ui.Icon(b, "Heart", Sprite.Heart, Ui.Center, new Vector2(48, 56), 96, UiColors.LoadingBadgeHeart);
    }
}
