/*
 * Builds the objects of the first-baby game and fills the fields that their components read at run
 * time. Each girl's station gets its own game component, camera pose and prompt, while a single
 * HUD screen, reached through the scene's UI manager, serves them all. A press on a prompt starts
 * that girl's game, which flies the camera to her pose and then asks the UI manager for the
 * screen, handing over its own callbacks. The slider on the bar reports hits and completion
 * through those callbacks. Prompts and screen are left inactive here.
 */
using Cradle.Game.Floor.Girls;
using Cradle.Game.Floor;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Onboarding.MiniGame;

/// <summary>
/// The first-baby mini game: for each girl a "GET BABY!" prompt over her head and the camera's pose in front of
/// her, and on the HUD the screen with the timing bar (the swinging needle, the green zone, the hits bar over the
/// top, the hit and miss words and the instruction). The screen swallows every press, so the game's "press
/// anywhere" never reaches the buttons under it.
/// </summary>
public static class FirstBabyMiniGameBuilder
{
    /// <summary>On screen the bar is drawn this much larger than its own units.</summary>
    private const float BarScale = 1.75f;
    /// <summary>
    /// With the swing below, the pointer reaches 300 × sin(50°) ≈ 230 units either side of the
    /// centre. The slider keeps zone edges within 245 - 20 = 225, so the pointer can cross a whole
    /// zone wherever it lands. A shorter arm or smaller angle can put part of a zone out of reach.
    /// </summary>
    private const float ArmLength = 300f;
    private const float SwingDegrees = 50f;
    /// <summary>
    /// One zone per required hit, in playing order and in bar units before scaling. The slider
    /// fills the top bar by thirds, so a different number of entries needs its FillDivisor changed
    /// too.
    /// </summary>
    private static readonly float[] ZoneWidths = { 120f, 100f, 80f };
    /// <summary>
    /// Added to the girl's world position, not turned with her. The camera ends 1.8 above its look
    /// point and 7 away, so it looks down by about 14 degrees.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(0f, 2.1f, 7.0f);
    private static readonly Vector3 CameraLookOffset = new(0f, 0.3f, 0f);
    private static readonly Color Zone = UiColors.MiniGameZone;
    private static readonly Color Needle = UiColors.MiniGameNeedle;
    private static readonly Color Miss = UiColors.MiniGameMiss;
    private static readonly Color PromptFace = UiColors.MiniGamePrompt;

    public static FirstBabyMiniGameScreen Build(FloorScene scene)
    {
        foreach (var station in scene.girls) BuildForGirl(scene, station);
        return BuildScreen(scene);
    }

    private static void BuildForGirl(FloorScene scene, GirlStation s)
    {
        var game = Shapes.Empty(s.producerObject.transform, "FirstBabyMiniGame").AddComponent<FirstBabyMiniGame>();
        game._mainConfig = scene.mainConfig;

        var girlPos = s.producerObject.transform.position;
        var pose = Shapes.Empty(s.producerObject.transform, "MiniGameCameraPosition").transform;
        pose.position = girlPos + CameraOffset;
        // Aim only after placing: the rotation depends on where the pose stands.
        pose.LookAt(girlPos + CameraLookOffset);
        game._cameraPosition = pose;

        var prompt = RectTransform.Create($"GetBabyScreen {s.index}", scene.worldCanvas).Place(Ui.Center, Vector2.Zero, new Vector2(460, 170));
        // The world position replaces the centred placement above, since the prompt hangs on the
        // shared canvas and not under the girl.
        prompt.transform.position = FloorLayout.ProgressBarPosition(s.index) + new Vector3(0f, 0.15f, 0.2f);
        var button = Ui.LabelledButton(prompt, "Button", Localization.Get("GET BABY!"), PromptFace, Ui.Center, Vector2.Zero, new Vector2(460, 170), Sprite.Heart);
        button.onClick.AddListener(game.StartMiniGame);
        Ui.Bounce(button.transform, 1.08f, 0.45f);
        game._getBabyScreen = prompt.gameObject;
        prompt.gameObject.SetActive(false);

        s.girl._firstBabyMiniGame = game;
    }

    private static FirstBabyMiniGameScreen BuildScreen(FloorScene scene)
    {
        var root = Ui.Stretch(scene.hud.popupLayer, "FirstBabyMiniGameScreen");
        var blocker = root.gameObject.AddComponent<Image>();
        blocker.color = Color.White.WithAlpha(0f);
        // Invisible but still a press target. The slider reads the input directly, so presses
        // stopped here still count in the game.
        blocker.raycastTarget = true;
        var screen = root.gameObject.AddComponent<FirstBabyMiniGameScreen>();

        // The hits bar across the top.
        var top = Ui.Panel(root, "Hits", Ui.Top, new Vector2(0, -110), new Vector2(720, 96), Color.White, 48, shadow: true);
        var topFill = Ui.Bar(top, "Bar", Ui.Center, new Vector2(40, 0), new Vector2(580, 56), UiColors.BarBack, UiColors.BarFill);
        var badge = Ui.Panel(top, "Badge", Ui.Left, new Vector2(-10, 0), new Vector2(110, 110), Color.White, 55, shadow: true);
        Ui.Icon(badge, "Heart", Sprite.Heart, Ui.Center, Vector2.Zero, 76, UiColors.Heart);

        var tipNode = Ui.Node(root, "Tip", Ui.Bottom, new Vector2(0, 760), new Vector2(940, 170));
        // The group lets the slider fade backing and text together on the first hit.
        var tip = tipNode.gameObject.AddComponent<CanvasGroup>();
        Ui.Panel(tipNode, "Back", Ui.Center, Vector2.Zero, new Vector2(940, 170), UiColors.Outline.WithAlpha(0.45f), 50);
        Ui.Label(tipNode, "Text", Localization.Get("TAP WHEN THE NEEDLE IS IN THE GREEN!"), Ui.Center, new Vector2(0, 4), new Vector2(880, 150), 56, Color.White,
            outline: 4, wrap: true, shrinkTo: 0.6f);

        // The bar, in its own units (half length 245), drawn larger.
        var barNode = Ui.Node(root, "Slider", Ui.Bottom, new Vector2(0, 430), new Vector2(2 * FirstBabyMiniGameSlider.SliderWidth + 30, 110));
        // Children keep their places in bar units, so hit tests ignore this scale: the 520-unit
        // node is drawn 910 wide.
        barNode.transform.localScale = new Vector3(BarScale, BarScale, 1f);
        var back = Ui.Panel(barNode, "Back", Ui.Center, Vector2.Zero, new Vector2(2 * FirstBabyMiniGameSlider.SliderWidth + 30, 96), Color.White, 30, shadow: true);
        back.outlineWidth = 5;
        back.outlineColor = UiColors.CardRim;
        var zones = new RectTransform[ZoneWidths.Length];
        for (int i = 0; i < zones.Length; i++)
        {
            // The width is also the hit range: a 120-unit zone centred at 50 accepts -10 to 110.
            // The centre used here is temporary, as Activate picks a random one for each zone.
            var zone = Ui.Panel(barNode, $"Zone {i}", Ui.Center, Vector2.Zero, new Vector2(ZoneWidths[i], 76), Zone, 20);
            zones[i] = zone.rectTransform;
            zone.gameObject.SetActive(false);
        }
        // Draws nothing; the slider reads only its Z rotation.
        var pivot = Ui.Node(barNode, "Pivot", Ui.Center, new Vector2(0, ArmLength), Vector2.Zero);
        var pointer = Ui.Node(barNode, "Pointer", Ui.Center, Vector2.Zero, new Vector2(40, 150));
        Ui.Panel(pointer, "Needle", Ui.Center, Vector2.Zero, new Vector2(12, 140), Needle, 6);
        Ui.Panel(pointer, "Knob", Ui.Top, new Vector2(0, 14), new Vector2(40, 40), Needle, 20).outlineColor = Color.White;
        // Shares the bar as parent with the zones, so its X compares directly with theirs.
        var check = Ui.Node(barNode, "PointerCheck", Ui.Center, Vector2.Zero, new Vector2(2, 2));

        // Empty because the slider picks a word at each hit. This position is the base for its
        // random shift.
        var success = Ui.Label(root, "SuccessText", "", Ui.Bottom, new Vector2(0, 600), new Vector2(700, 150), 110, UiColors.Gold, outline: 9);
        success.outlineColor = UiColors.PrestigeOutline;
        success.gameObject.SetActive(false);
        var wrong = Ui.Label(root, "WrongText", Localization.Get("MISS!"), Ui.Bottom, new Vector2(0, 600), new Vector2(600, 150), 110, Miss, outline: 9);
        wrong.outlineColor = Color.White;
        wrong.gameObject.SetActive(false);

        var slider = barNode.gameObject.AddComponent<FirstBabyMiniGameSlider>();
        slider._mainConfig = scene.mainConfig;
        slider._fills = zones;
        slider._pointer = pointer;
        slider._pointerCheck = check;
        slider._pointerCotainer = pivot.transform;
        slider._pointerContainerStartRotation = new Vector3(0, 0, -SwingDegrees);
        slider._pointerContainerEndRotation = new Vector3(0, 0, SwingDegrees);
        slider._pointerArmLength = ArmLength;
        slider._topSliderFg = topFill;
        slider._successText = success;
        slider._wrongText = wrong;
        slider._tipCanvasGroup = tip;
        screen._firstBabyMiniGameSlider = slider;

        root.gameObject.SetActive(false);
        scene.uiManager._firstBabyMiniGameScreen = screen;
        return screen;
    }
}
