using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes.UI;
using Cradle.Game.Services.Language;
using Cradle.Game.Services.Preferences;

namespace Cradle.Game.UI.Settings;

/// <summary>
/// The settings screen of a playable scene, on its own canvas above the HUD and the popups, with the Esc key
/// that opens it. <see cref="PlayableScene"/> builds it; each scene puts a gear for it in its HUD with <see cref="Gear"/>.
/// </summary>
public static class SettingsLayerBuilder
{
    /// <summary>Above the HUD, the bonus screens and the interstitial card; under the ad itself.</summary>
    public const int SortingOrder = 300;

    private static readonly Vector2 CardSize = new(940, 1840); // eight setting rows, the save section, About (its licences may take two lines) and the hint

    public static SettingsScreen Build(string firstFloorScene)
    {
        var canvas = Ui.ScreenCanvas("SettingsCanvas", SortingOrder);
        canvas.blocksWorldInput = true;
        var screen = canvas.gameObject.AddComponent<SettingsScreen>();
        screen._firstFloorScene = firstFloorScene;

        var (root, card) = Ui.Popup(canvas, "Settings", CardSize);
        screen._view = root;
        var column = Ui.Column(card, "Rows", spacing: 14, padding: new UiPadding(0, 0, 80, 30));
        Ui.Label(column, "Title", Localization.Get("SETTINGS"), Ui.Center, Vector2.Zero, new Vector2(700, 114), 84, UiColors.Ink);
        BuildRows(new SettingsList(column, screen));
        BuildSaveButtons(column, screen);
        BuildAbout(column);
        Ui.Gap(column, grow: true);
        Ui.Label(column, "Hint", Localization.Get("Esc closes  ·  F11 full screen"), Ui.Center, Vector2.Zero, new Vector2(800, 50), 34, UiColors.InkSoft);
        Ui.CloseButton(card, Ui.TopRight, new Vector2(-26, -26), 100, UiColors.Close, 8).onClick.AddListener(screen.Close, screen);

        screen._confirm = BuildConfirm(canvas);
        screen._pathPanel = BuildPathPanel(canvas);
        screen._notice = BuildNotice(canvas);
        root.SetActive(false);

        canvas.gameObject.AddComponent<EscapeKey>()._settings = screen;
        return screen;
    }

    /// <summary>A round white gear button that opens <paramref name="screen"/>.</summary>
    public static Button Gear(Transform parent, SettingsScreen screen, Vector2 anchor, Vector2 position, float size = 104)
    {
        var button = Ui.Button(parent, "SettingsButton", anchor, position, new Vector2(size, size), Color.White, size * 0.5f, lip: 8);
        var face = (Image)button.targetGraphic!;
        face.outlineWidth = 5;
        face.outlineColor = UiColors.GearRim;
        Ui.Icon(button, "Gear", Sprite.Gear, Ui.Center, new Vector2(0, 4), size * 0.62f);
        button.onClick.AddListener(screen.Open, screen);
        return button;
    }

    /// <summary>The settings, one row each, shown and changed through their bound values.</summary>
    private static void BuildRows(SettingsList rows)
    {
        rows.Choice("Language", "Language", PreferenceValues.language, GameLanguage.Offered, GameLanguage.NameOf);
        rows.Switch("Sound", PreferenceValues.sound);
        rows.Switch("Music", PreferenceValues.music);
        rows.Stepper("Volume", PreferenceValues.volume, GamePreferences.VolumeStep, v => $"{(int)MathF.Round(v * 100)}%");
        rows.Choice("Frame rate", "FrameCap", PreferenceValues.frameCap, GamePreferences.FrameCaps, cap => cap == 0 ? Localization.Get("UNLIMITED") : Localization.Format("{0} FPS", cap));
        rows.Switch("VSync", PreferenceValues.vSync);
        rows.Switch("Full screen", PreferenceValues.fullScreen);
        rows.Choice("3D quality", "SceneQuality", PreferenceValues.sceneQuality, GamePreferences.SceneQualities, QualityName);
        rows.Section("Your save");
    }

    private static string QualityName(SceneQuality q) => q switch
    {
        SceneQuality.Full => Localization.Get("FULL"),
        SceneQuality.Fast => Localization.Get("FAST"),
        _ => Localization.Get("AUTO"),
    };

    private static void BuildSaveButtons(UiStack column, SettingsScreen screen)
    {
        var transfer = Ui.Row(column, "Transfer", 116, padding: UiPadding.Sides(56, 0));
        Ui.LabelledButton(transfer, "ExportButton", Localization.Get("EXPORT"), UiColors.Rewarded, Ui.Center, Vector2.Zero, new Vector2(400, 116))
            .onClick.AddListener(screen.AskExport, screen);
        Ui.Gap(transfer, grow: true);
        Ui.LabelledButton(transfer, "ImportButton", Localization.Get("IMPORT"), UiColors.Rewarded, Ui.Center, Vector2.Zero, new Vector2(400, 116))
            .onClick.AddListener(screen.AskImport, screen);
        Ui.LabelledButton(column, "ResetButton", Localization.Get("RESET PROGRESS"), UiColors.Close, Ui.Center, Vector2.Zero, new Vector2(828, 116))
            .onClick.AddListener(screen.AskReset, screen);
    }

    /// <summary>The About section under the save: the game's version and the licences of what ships with it.</summary>
    private static void BuildAbout(UiStack column)
    {
        var about = Ui.Row(column, "About", 48, padding: UiPadding.Sides(64, 0));
        Ui.Label(about, "AboutTitle", Localization.Get("About"), Ui.Center, Vector2.Zero, new Vector2(300, 48), 38, UiColors.InkSoft, TextAnchor.MiddleLeft);
        Ui.Gap(about, grow: true);
        Ui.Label(about, "Version", AboutVersion, Ui.Center, Vector2.Zero, new Vector2(460, 48), 38, UiColors.Ink, TextAnchor.MiddleRight);
        Ui.Label(column, "Licences", Localization.Get(Licences), Ui.Center, Vector2.Zero, new Vector2(820, 64), 30, UiColors.InkSoft, wrap: true);
    }

    public static string AboutVersion => $"{GameInfo.Title} {GameInfo.Version}";
    public const string Licences = "Font: Quicksand Bold, SIL Open Font License  ·  raylib: zlib licence";

    private static ConfirmPanel BuildConfirm(Canvas canvas)
    {
        var (root, card, column) = Dialog(canvas, "Confirm", new Vector2(880, 720), 20);
        var panel = root.AddComponent<ConfirmPanel>();
        panel._title = DialogTitle(column, 700);
        panel._message = Ui.Label(column, "Message", "", Ui.Center, Vector2.Zero, new Vector2(760, 260), 46, UiColors.InkSoft, wrap: true, shrinkTo: 0.7f);
        var (yes, no) = DialogButtons(column, "YesButton", "YES", UiColors.Close, "NoButton", "CANCEL", 360);
        yes.onClick.AddListener(panel.Yes, panel);
        panel._yesLabel = SettingsList.LabelOf(yes);
        no.onClick.AddListener(panel.Hide, panel);
        CloseAndHide(root, card, panel.Hide, panel);
        return panel;
    }

    private static PathPanel BuildPathPanel(Canvas canvas)
    {
        var (root, card, column) = Dialog(canvas, "SaveFile", new Vector2(960, 820), 14);
        var panel = root.AddComponent<PathPanel>();
        panel._title = DialogTitle(column, 740);
        panel._caption = Ui.Label(column, "Caption", "", Ui.Center, Vector2.Zero, new Vector2(840, 60), 42, UiColors.InkSoft);
        panel._field = Ui.TextField(column, "Path", Ui.Center, Vector2.Zero, new Vector2(860, 110), 38);
        Ui.Label(column, "Hint", Localization.Get("Type the path; ~ is your home folder"), Ui.Center, Vector2.Zero, new Vector2(840, 50), 34, UiColors.InkSoft);
        panel._error = Ui.Label(column, "Error", "", Ui.Center, Vector2.Zero, new Vector2(860, 130), 38, UiColors.Error, wrap: true, shrinkTo: 0.7f);
        panel._error.richText = false;
        var (ok, cancel) = DialogButtons(column, "OkButton", "OK", UiColors.Buy, "CancelButton", "CANCEL", 400);
        ok.onClick.AddListener(panel.Submit, panel);
        panel._okLabel = SettingsList.LabelOf(ok);
        panel._field.onSubmit.AddListener(panel.Submit, panel);
        cancel.onClick.AddListener(panel.Hide, panel);
        CloseAndHide(root, card, panel.Hide, panel);
        return panel;
    }

    private static NoticePanel BuildNotice(Canvas canvas)
    {
        var (root, card, column) = Dialog(canvas, "Notice", new Vector2(880, 620), 10);
        var panel = root.AddComponent<NoticePanel>();
        panel._title = DialogTitle(column, 700);
        panel._message = Ui.Label(column, "Message", "", Ui.Center, Vector2.Zero, new Vector2(780, 220), 40, UiColors.InkSoft, wrap: true, shrinkTo: 0.6f);
        panel._message.richText = false;
        Ui.Gap(column, grow: true);
        Ui.LabelledButton(column, "OkButton", Localization.Get("OK"), UiColors.Buy, Ui.Center, Vector2.Zero, new Vector2(400, 124))
            .onClick.AddListener(panel.Hide, panel);
        CloseAndHide(root, card, panel.Hide, panel);
        return panel;
    }

    /// <summary>A dialog's card of a fixed size, laid out as a column from its title down; its buttons end at the bottom.</summary>
    private static (GameObject root, Image card, UiStack column) Dialog(Canvas canvas, string name, Vector2 size, float spacing)
    {
        var (root, card) = Ui.Popup(canvas, name, size);
        return (root, card, Ui.Column(card, "Layout", spacing, new UiPadding(0, 0, 80, 60)));
    }

    private static Text DialogTitle(UiStack column, float width) =>
        Ui.Label(column, "Title", "", Ui.Center, Vector2.Zero, new Vector2(width, 100), 70, UiColors.Ink);

    /// <summary>A dialog's last row: the answer on the left, the way out on the right, both pushed to the bottom.</summary>
    private static (Button yes, Button no) DialogButtons(UiStack column, string yesName, string yes, Color yesFace, string noName, string no, float width)
    {
        Ui.Gap(column, grow: true);
        var row = Ui.Row(column, "Buttons", 124, padding: UiPadding.Sides(56, 0));
        var yesButton = Ui.LabelledButton(row, yesName, Localization.Get(yes), yesFace, Ui.Center, Vector2.Zero, new Vector2(width, 124));
        Ui.Gap(row, grow: true);
        var noButton = Ui.LabelledButton(row, noName, Localization.Get(no), UiColors.Unaffordable, Ui.Center, Vector2.Zero, new Vector2(width, 124));
        return (yesButton, noButton);
    }

    /// <summary>Ends a dialog: the corner cross that hides it, and the dialog hidden until it is asked for.</summary>
    private static void CloseAndHide(GameObject root, Image card, Action hide, Component owner)
    {
        Ui.CloseButton(card, Ui.TopRight, new Vector2(-22, -22), 92, UiColors.Close, 8).onClick.AddListener(hide, owner);
        root.SetActive(false);
    }
}
