using Cradle.Game.Progression.Statistics;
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

    private static readonly Vector2 CardSize = new(940, 2062); // nine setting rows, the save section, About (its licences may take two lines), the keys and the pad, inside the scrolling insets

    public static SettingsScreen Build(string firstFloorScene)
    {
        var canvas = Ui.ScreenCanvas("SettingsCanvas", SortingOrder);
        canvas.blocksWorldInput = true;
        var screen = canvas.gameObject.AddComponent<SettingsScreen>();
        screen._firstFloorScene = firstFloorScene;

        // Taller than a 9:16 window leaves at the largest interface scales: its rows scroll.
        var (root, card, content) = Ui.ScrollingPopup(canvas, "Settings", CardSize);
        screen._view = root;
        var column = Ui.Column(content, "Rows", spacing: 6, padding: new UiPadding(0, 0, 66 - Ui.ScrollInset, 16));
        Ui.Label(column, "Title", Localization.Get("SETTINGS"), Ui.Center, Vector2.Zero, new Vector2(700, 100), 80, UiColors.Ink);
        screen._statistics = StatisticsScreenBuilder.Build(canvas);
        BuildRows(new SettingsList(column, screen), screen);
        BuildSaveButtons(column, screen);
        BuildAbout(column);
        Ui.Gap(column, grow: true);
        // One line, shrunk a little where the font's pixels make it just too wide; two only when a language needs them.
        Ui.Label(column, "Hint", Localization.Get(KeysHint), Ui.Center, Vector2.Zero, new Vector2(860, 76), 30, UiColors.InkSoft, shrinkTo: 0.8f);
        // The gamepad's buttons under the keys, the same way.
        Ui.Label(column, "PadHint", Localization.Get(PadHint), Ui.Center, Vector2.Zero, new Vector2(860, 76), 30, UiColors.InkSoft, shrinkTo: 0.8f);
        Ui.CloseButton(card, Ui.TopRight, new Vector2(-26, -26), 100, UiColors.Close, 8).onClick.AddListener(screen.Close, screen);

        screen._confirm = BuildConfirm(canvas);
        screen._pathPanel = BuildPathPanel(canvas);
        screen._notice = BuildNotice(canvas);
        root.SetActive(false);

        canvas.gameObject.AddComponent<EscapeKey>()._settings = screen;
        BuildGamepadFocus(canvas);
        return screen;
    }

    /// <summary>The gamepad's focus, with its ring on this canvas until it rings a button.</summary>
    private static void BuildGamepadFocus(Canvas canvas) =>
        canvas.gameObject.AddComponent<GamepadFocus>()._ring = FocusRing.Build(canvas.transform);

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
    private static void BuildRows(SettingsList rows, SettingsScreen screen)
    {
        rows.Choice("Language", "Language", PreferenceValues.language, GameLanguage.Offered, GameLanguage.NameOf);
        rows.Switch("Sound", PreferenceValues.sound);
        rows.Switch("Music", PreferenceValues.music);
        rows.Stepper("Volume", PreferenceValues.volume, GamePreferences.VolumeStep, v => $"{(int)MathF.Round(v * 100)}%");
        rows.Choice("Frame rate", "FrameCap", PreferenceValues.frameCap, GamePreferences.FrameCaps, cap => cap == 0 ? Localization.Get("UNLIMITED") : Localization.Format("{0} FPS", cap));
        rows.Switch("VSync", PreferenceValues.vSync);
        rows.Switch("Full screen", PreferenceValues.fullScreen);
        rows.Choice("3D quality", "SceneQuality", PreferenceValues.sceneQuality, GamePreferences.SceneQualities, QualityName);
        rows.Stepper("Interface scale", PreferenceValues.interfaceScale, GamePreferences.InterfaceScaleStep, v => $"{(int)MathF.Round(v * 100)}%");
        rows.Choice("Numbers", "Notation", PreferenceValues.notation, GamePreferences.Notations, NotationName);
        rows.Action("Statistics", "StatisticsButton", Localization.Get("SHOW"), screen._statistics.Open);
        rows.Section("Your save");
    }

    private static string NotationName(NumberNotation n) => n switch
    {
        NumberNotation.Scientific => "1.23e15",
        NumberNotation.Engineering => "123e12",
        _ => "1.23AA",
    };

    private static string QualityName(SceneQuality q) => q switch
    {
        SceneQuality.Full => Localization.Get("FULL"),
        SceneQuality.Fast => Localization.Get("FAST"),
        _ => Localization.Get("AUTO"),
    };

    private static void BuildSaveButtons(UiStack column, SettingsScreen screen)
    {
        // A file, then the clipboard, each way.
        var transfer = Ui.Row(column, "Transfer", 104, spacing: 28, padding: UiPadding.Sides(56, 0));
        TransferButton(transfer, "ExportButton", Localization.Get("EXPORT"), screen.AskExport, screen);
        TransferButton(transfer, "ImportButton", Localization.Get("IMPORT"), screen.AskImport, screen);
        var clipboard = Ui.Row(column, "Clipboard", 104, spacing: 28, padding: UiPadding.Sides(56, 0));
        TransferButton(clipboard, "CopyButton", Localization.Get("COPY"), screen.CopySave, screen);
        TransferButton(clipboard, "PasteButton", Localization.Get("PASTE"), screen.PasteSave, screen);
        var reset = Ui.LabelledButton(column, "ResetButton", Localization.Get("RESET PROGRESS"), UiColors.Close, Ui.Center, Vector2.Zero, new Vector2(828, 104));
        DangerMark(reset);
        reset.onClick.AddListener(screen.AskReset, screen);
    }

    /// <summary>
    /// A white badge with a "!" at the left end of a button that throws progress away, so it is told from a green
    /// "go" by its mark and not by its red alone; the word moves over to make room.
    /// </summary>
    private static void DangerMark(Button button)
    {
        var rect = button.rectTransform;
        float size = rect.sizeDelta.Y * 0.56f;
        var badge = Ui.Icon(button, "DangerMark", Sprite.Circle, Ui.Left, new Vector2(26, 4), size, Color.White);
        Ui.Label(badge, "Mark", "!", Ui.Center, new Vector2(0, 2), new Vector2(size, size), size * 0.8f, UiColors.InkDeep);
        var label = SettingsList.LabelOf(button).rectTransform;
        label.anchoredPosition += new Vector2(size * 0.5f + 10, 0);
        label.sizeDelta -= new Vector2(size + 30, 0);
    }

    private static void TransferButton(UiStack row, string name, string label, Action press, SettingsScreen screen)
    {
        var button = Ui.LabelledButton(row, name, label, UiColors.Rewarded, Ui.Center, Vector2.Zero, new Vector2(400, 104));
        button.onClick.AddListener(press, screen);
    }

    /// <summary>The About section under the save: the game's version and the licences of what ships with it.</summary>
    private static void BuildAbout(UiStack column)
    {
        var about = Ui.Row(column, "About", 48, padding: UiPadding.Sides(64, 0));
        Ui.Label(about, "AboutTitle", Localization.Get("About"), Ui.Center, Vector2.Zero, new Vector2(300, 48), 38, UiColors.InkSoft, TextAnchor.MiddleLeft);
        Ui.Gap(about, grow: true);
        Ui.Label(about, "Version", AboutVersion, Ui.Center, Vector2.Zero, new Vector2(460, 48), 38, UiColors.Ink, TextAnchor.MiddleRight);
        Ui.Label(column, "Licences", Localization.Get(Licences), Ui.Center, Vector2.Zero, new Vector2(820, 84), 30, UiColors.InkSoft, wrap: true);
    }

    public const string KeysHint = "Keys: Space collect · U upgrades · R resort / floor · Esc close · F11 full screen";
    public const string PadHint = "Pad: d-pad choose · A press · B close · X collect · Y tap a girl · stick walk / look";

    public static string AboutVersion => $"{GameInfo.Title} {GameInfo.Version}";
    public const string Licences = "Font: Quicksand Bold, SIL Open Font License  ·  raylib: zlib licence";

    private static ConfirmPanel BuildConfirm(Canvas canvas)
    {
        var (root, card, column) = Dialog(canvas, "Confirm", new Vector2(880, 720), 20);
        var panel = root.AddComponent<ConfirmPanel>();
        panel._title = DialogTitle(column, 700);
        panel._message = Ui.Label(column, "Message", "", Ui.Center, Vector2.Zero, new Vector2(760, 260), 46, UiColors.InkSoft, wrap: true, shrinkTo: 0.7f);
        var (yes, no) = DialogButtons(column, "YesButton", "YES", UiColors.Close, "NoButton", "CANCEL", 360);
        DangerMark(yes);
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
