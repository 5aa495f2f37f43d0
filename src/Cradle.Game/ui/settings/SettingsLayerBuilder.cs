using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes.UI;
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

    private static readonly Vector2 CardSize = new(940, 1760); // the About rows under the save included

    public static SettingsScreen Build(string firstFloorScene)
    {
        var canvas = Ui.ScreenCanvas("SettingsCanvas", SortingOrder);
        canvas.blocksWorldInput = true;
        var screen = canvas.gameObject.AddComponent<SettingsScreen>();
        screen._firstFloorScene = firstFloorScene;

        var (root, card) = Ui.Popup(canvas, "Settings", CardSize);
        screen._view = root;
        var column = Ui.Column(card, "Rows", spacing: 26, padding: new UiPadding(0, 0, 86, 36));
        Ui.Label(column, "Title", "SETTINGS", Ui.Center, Vector2.Zero, new Vector2(700, 114), 84, UiColors.Ink);
        BuildRows(new SettingsList(column, screen));
        BuildSaveButtons(column, screen);
        BuildAbout(column);
        Ui.Gap(column, grow: true);
        Ui.Label(column, "Hint", "Esc closes  ·  F11 full screen", Ui.Center, Vector2.Zero, new Vector2(800, 50), 34, UiColors.InkSoft);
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
        face.outlineColor = Color.Hex("#E6CFE0");
        Ui.Icon(button, "Gear", Sprite.Gear, Ui.Center, new Vector2(0, 4), size * 0.62f);
        button.onClick.AddListener(screen.Open, screen);
        return button;
    }

    /// <summary>The settings, one row each, shown and changed through their bound values.</summary>
    private static void BuildRows(SettingsList rows)
    {
        rows.Switch("Sound", PreferenceValues.sound);
        rows.Switch("Music", PreferenceValues.music);
        rows.Stepper("Volume", PreferenceValues.volume, GamePreferences.VolumeStep, v => $"{(int)MathF.Round(v * 100)}%");
        rows.Choice("Frame rate", "FrameCap", PreferenceValues.frameCap, GamePreferences.FrameCaps, cap => cap == 0 ? "UNLIMITED" : $"{cap} FPS");
        rows.Switch("VSync", PreferenceValues.vSync);
        rows.Switch("Full screen", PreferenceValues.fullScreen);
        rows.Section("Your save");
    }

    private static void BuildSaveButtons(UiStack column, SettingsScreen screen)
    {
        var transfer = Ui.Row(column, "Transfer", 116, padding: UiPadding.Sides(56, 0));
        Ui.LabelledButton(transfer, "ExportButton", "EXPORT", UiColors.Rewarded, Ui.Center, Vector2.Zero, new Vector2(400, 116))
            .onClick.AddListener(screen.AskExport, screen);
        Ui.Gap(transfer, grow: true);
        Ui.LabelledButton(transfer, "ImportButton", "IMPORT", UiColors.Rewarded, Ui.Center, Vector2.Zero, new Vector2(400, 116))
            .onClick.AddListener(screen.AskImport, screen);
        Ui.LabelledButton(column, "ResetButton", "RESET PROGRESS", UiColors.Close, Ui.Center, Vector2.Zero, new Vector2(828, 116))
            .onClick.AddListener(screen.AskReset, screen);
    }

    /// <summary>The About section under the save: the game's version and the licences of what ships with it.</summary>
    private static void BuildAbout(UiStack column)
    {
        var about = Ui.Row(column, "About", 48, padding: UiPadding.Sides(64, 0));
        Ui.Label(about, "AboutTitle", "About", Ui.Center, Vector2.Zero, new Vector2(300, 48), 38, UiColors.InkSoft, TextAnchor.MiddleLeft);
        Ui.Gap(about, grow: true);
        Ui.Label(about, "Version", AboutVersion, Ui.Center, Vector2.Zero, new Vector2(460, 48), 38, UiColors.Ink, TextAnchor.MiddleRight);
        Ui.Label(column, "Licences", Licences, Ui.Center, Vector2.Zero, new Vector2(820, 40), 30, UiColors.InkSoft);
    }

    public static string AboutVersion => $"{GameInfo.Title} {GameInfo.Version}";
    public const string Licences = "Font: Quicksand Bold, SIL Open Font License  ·  raylib: zlib licence";

    private static ConfirmPanel BuildConfirm(Canvas canvas)
    {
        var (root, card) = Ui.Popup(canvas, "Confirm", new Vector2(880, 720));
        var panel = root.AddComponent<ConfirmPanel>();
        panel._title = DialogTitle(card, 700);
        panel._message = Ui.Label(card, "Message", "", Ui.Top, new Vector2(0, -200), new Vector2(760, 260), 46, UiColors.InkSoft, wrap: true, shrinkTo: 0.7f);
        var yes = Ui.LabelledButton(card, "YesButton", "YES", UiColors.Close, Ui.BottomLeft, new Vector2(56, 60), new Vector2(360, 124));
        yes.onClick.AddListener(panel.Yes, panel);
        panel._yesLabel = SettingsList.LabelOf(yes);
        Ui.LabelledButton(card, "NoButton", "CANCEL", UiColors.Unaffordable, Ui.BottomRight, new Vector2(-56, 60), new Vector2(360, 124))
            .onClick.AddListener(panel.Hide, panel);
        CloseAndHide(root, card, panel.Hide, panel);
        return panel;
    }

    private static PathPanel BuildPathPanel(Canvas canvas)
    {
        var (root, card) = Ui.Popup(canvas, "SaveFile", new Vector2(960, 820));
        var panel = root.AddComponent<PathPanel>();
        panel._title = DialogTitle(card, 740);
        panel._caption = Ui.Label(card, "Caption", "", Ui.Top, new Vector2(0, -176), new Vector2(840, 60), 42, UiColors.InkSoft);
        panel._field = Ui.TextField(card, "Path", Ui.Top, new Vector2(0, -250), new Vector2(860, 110), 38);
        Ui.Label(card, "Hint", "Type the path; ~ is your home folder", Ui.Top, new Vector2(0, -376), new Vector2(840, 50), 34, UiColors.InkSoft);
        panel._error = Ui.Label(card, "Error", "", Ui.Top, new Vector2(0, -436), new Vector2(860, 130), 38, Color.Hex("#D93A52"), wrap: true, shrinkTo: 0.7f);
        panel._error.richText = false;
        var ok = Ui.LabelledButton(card, "OkButton", "OK", UiColors.Buy, Ui.BottomLeft, new Vector2(56, 60), new Vector2(400, 124));
        ok.onClick.AddListener(panel.Submit, panel);
        panel._okLabel = SettingsList.LabelOf(ok);
        panel._field.onSubmit.AddListener(panel.Submit, panel);
        Ui.LabelledButton(card, "CancelButton", "CANCEL", UiColors.Unaffordable, Ui.BottomRight, new Vector2(-56, 60), new Vector2(400, 124))
            .onClick.AddListener(panel.Hide, panel);
        CloseAndHide(root, card, panel.Hide, panel);
        return panel;
    }

    private static NoticePanel BuildNotice(Canvas canvas)
    {
        var (root, card) = Ui.Popup(canvas, "Notice", new Vector2(880, 620));
        var panel = root.AddComponent<NoticePanel>();
        panel._title = DialogTitle(card, 700);
        panel._message = Ui.Label(card, "Message", "", Ui.Top, new Vector2(0, -190), new Vector2(780, 220), 40, UiColors.InkSoft, wrap: true, shrinkTo: 0.6f);
        panel._message.richText = false;
        Ui.LabelledButton(card, "OkButton", "OK", UiColors.Buy, Ui.Bottom, new Vector2(0, 60), new Vector2(400, 124))
            .onClick.AddListener(panel.Hide, panel);
        CloseAndHide(root, card, panel.Hide, panel);
        return panel;
    }

    private static Text DialogTitle(Image card, float width) =>
        Ui.Label(card, "Title", "", Ui.Top, new Vector2(0, -80), new Vector2(width, 100), 70, UiColors.Ink);

    /// <summary>Ends a dialog: the corner cross that hides it, and the dialog hidden until it is asked for.</summary>
    private static void CloseAndHide(GameObject root, Image card, Action hide, Component owner)
    {
        Ui.CloseButton(card, Ui.TopRight, new Vector2(-22, -22), 92, UiColors.Close, 8).onClick.AddListener(hide, owner);
        root.SetActive(false);
    }
}
