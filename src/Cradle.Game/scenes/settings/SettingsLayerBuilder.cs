/*
 * Builds the settings popup and its three dialogs (confirm, path entry, notice) on one canvas and
 * wires them to a SettingsScreen. Build creates that component first, because the listeners added
 * afterwards point at its methods, then fills its fields with what the helpers return. The helpers
 * place elements by fixed offsets from the card's edges, so the rows, the save buttons and the
 * about lines must be moved together. No state is kept here: each call of Build makes another
 * canvas.
 */
using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Scenes.Settings;

/// <summary>
/// The settings screen of a playable scene, on its own canvas above the HUD and the popups, with the Esc key
/// that opens it. <see cref="PlayableScene"/> builds it; each scene puts a gear for it in its HUD with <see cref="Gear"/>.
/// </summary>
public static class SettingsLayerBuilder
{
    /// <summary>Above the HUD, the bonus screens and the interstitial card; under the ad itself.</summary>
    public const int SortingOrder = 300;

    private static readonly Vector2 CardSize = new(940, 1600);
    /// <summary>
    /// Offsets run down from the card's top edge, so they are negative: row n sits at RowTop - n *
    /// RowStep, which puts row 5 at -876. Buttons are 104 tall, leaving 26 between rows.
    /// </summary>
    private const float RowTop = -226, RowStep = 130;

    public static SettingsScreen Build(string firstFloorScene)
    {
        var canvas = Ui.ScreenCanvas("SettingsCanvas", SortingOrder);
        canvas.blocksWorldInput = true;
        // Sits on the canvas object rather than on the popup's root, so hiding the root does not
        // deactivate it.
        var screen = canvas.gameObject.AddComponent<SettingsScreen>();
        screen._firstFloorScene = firstFloorScene;

        var (root, card) = Ui.Popup(canvas, "Settings", CardSize);
        screen._view = root;
        Ui.Label(card, "Title", "SETTINGS", Ui.Top, new Vector2(0, -86), new Vector2(700, 100), 84, UiColors.Ink);
        Ui.CloseButton(card, Ui.TopRight, new Vector2(-26, -26), 100, UiColors.Close, 8).onClick.AddListener(screen.Close, screen);

        screen._rows = BuildRows(card, screen);
        BuildSaveButtons(card, screen);
        BuildAbout(card);
        Ui.Label(card, "Hint", "Esc closes  ·  F11 full screen", Ui.Bottom, new Vector2(0, 36), new Vector2(800, 50), 34, UiColors.InkSoft);

        // The dialogs are children of the canvas, not of the settings card, so each brings its own
        // full-screen dim and is shown or hidden independently of the settings root.
        screen._confirm = BuildConfirm(canvas);
        screen._pathPanel = BuildPathPanel(canvas);
        screen._notice = BuildNotice(canvas);
        root.SetActive(false);

        // Added to the canvas object, which stays active while the settings root is hidden; on the
        // root it would be switched off with the popup it has to open.
        canvas.gameObject.AddComponent<EscapeKey>()._settings = screen;
        return screen;
    }

    /// <summary>A round white gear button that opens <paramref name="screen"/>.</summary>
    public static Button Gear(Transform parent, SettingsScreen screen, Vector2 anchor, Vector2 position, float size = 104)
    {
        // A corner radius of half the size makes the square face a circle: 104 gives 52.
        var button = Ui.Button(parent, "SettingsButton", anchor, position, new Vector2(size, size), Color.White, size * 0.5f, lip: 8);
        var face = (Image)button.targetGraphic!;
        face.outlineWidth = 5;
        face.outlineColor = Color.Hex("#E6CFE0");
        // Raised by 4, half the lip, to look centred on the visible face. Icons do not catch
        // presses, so the button's face gets them.
        Ui.Icon(button, "Gear", Sprite.Gear, Ui.Center, new Vector2(0, 4), size * 0.62f);
        button.onClick.AddListener(screen.Open, screen);
        return button;
    }

    /// <summary>
    /// Fills slots 0 to 5 of the card and keeps in SettingsRows the faces and labels that change
    /// with the settings. The texts given here are only what the labels start with.
    /// </summary>
    private static SettingsRows BuildRows(Image card, SettingsScreen screen)
    {
        var rows = card.gameObject.AddComponent<SettingsRows>();
        rows._onColor = UiColors.Buy;
        rows._offColor = UiColors.Unaffordable;
        (rows._soundFace, rows._sound) = SwitchRow(card, 0, "Sound", screen.ToggleSound, screen);
        (rows._musicFace, rows._music) = SwitchRow(card, 1, "Music", screen.ToggleMusic, screen);

        // Volume takes slot 2 by hand because it needs two buttons and a value instead of one wide
        // button; the numbered rows resume at 3.
        float y = RowTop - 2 * RowStep;
        RowLabel(card, "Volume", y);
        // The three pieces fill the same 332 units as a wide row button: 104 + 124 + 104. Their
        // offsets follow from that: 56, then 56 + 104 = 160, then 160 + 124 = 284.
        var minus = Ui.LabelledButton(card, "VolumeDown", "–", UiColors.Rewarded, Ui.TopRight, new Vector2(-284, y), new Vector2(104, 104));
        // Only the direction is passed; ChangeVolume decides what a step is worth.
        minus.onClick.AddListener(() => screen.ChangeVolume(-1), screen);
        rows._volume = Ui.Label(card, "VolumeValue", "80%", Ui.TopRight, new Vector2(-160, y - 2), new Vector2(124, 100), 50, UiColors.Ink);
        var plus = Ui.LabelledButton(card, "VolumeUp", "+", UiColors.Rewarded, Ui.TopRight, new Vector2(-56, y), new Vector2(104, 104));
        plus.onClick.AddListener(() => screen.ChangeVolume(1), screen);

        rows._frameCap = LabelOf(RowButton(card, 3, "Frame rate", "FrameCap", "60 FPS", UiColors.Rewarded, screen.ToggleFrameCap, screen));

        (rows._vSyncFace, rows._vSync) = SwitchRow(card, 4, "VSync", screen.ToggleVSync, screen);
        (rows._fullScreenFace, rows._fullScreen) = SwitchRow(card, 5, "Full screen", screen.ToggleFullScreen, screen);
        return rows;
    }

    /// <summary>
    /// Returns the face and label so that both colour and word can follow the setting. The cast
    /// holds because Ui.Button sets its own Image as the target graphic.
    /// </summary>
    private static (Image face, Text label) SwitchRow(Image card, int row, string name, Action toggle, SettingsScreen owner)
    {
        // Spaces are dropped from object names: "Full screen" gives "FullscreenSwitch", and its
        // caption "FullscreenLabel".
        var button = RowButton(card, row, name, name.Replace(" ", "") + "Switch", "ON", UiColors.Buy, toggle, owner);
        return ((Image)button.targetGraphic!, LabelOf(button));
    }

    /// <summary>A row of the list: its name on the left, one wide button on the right.</summary>
    private static Button RowButton(Image card, int row, string name, string buttonName, string text, Color face, Action onClick, SettingsScreen owner)
    {
        float y = RowTop - row * RowStep;
        RowLabel(card, name, y);
        var button = Ui.LabelledButton(card, buttonName, text, face, Ui.TopRight, new Vector2(-56, y), new Vector2(332, 104));
        button.onClick.AddListener(onClick, owner);
        return button;
    }

    /// <summary>
    /// Relies on the child named "Label" that Ui.LabelledButton creates. Buttons from Ui.Button or
    /// Ui.CloseButton have no such child and must not be passed.
    /// </summary>
    private static Text LabelOf(Button button) => button.transform.Find("Label")!.GetComponent<Text>()!;

    /// <summary>
    /// From 64 the caption reaches 524, short of the wide button, which starts at 940 - 56 - 332 =
    /// 552. Longer names shrink to fit.
    /// </summary>
    private static void RowLabel(Image card, string name, float y) =>
        Ui.Label(card, name.Replace(" ", "") + "Label", name, Ui.TopLeft, new Vector2(64, y - 2), new Vector2(460, 100), 54, UiColors.Ink, TextAnchor.MiddleLeft);

    private static void BuildSaveButtons(Image card, SettingsScreen screen)
    {
        // Starts at slot 6, after the last row, plus 40 of extra room: -226 - 780 - 40 = -1046. A
        // seventh row means raising this 6.
        float y = RowTop - 6 * RowStep - 40;
        var line = Ui.Panel(card, "Divider", Ui.Top, new Vector2(0, y + 20), new Vector2(820, 6), Color.Hex("#F0DCE6"), 3);
        line.raycastTarget = false;
        Ui.Label(card, "SaveTitle", "Your save", Ui.TopLeft, new Vector2(64, y - 20), new Vector2(460, 80), 50, UiColors.InkSoft, TextAnchor.MiddleLeft);
        y -= 112;
        Ui.LabelledButton(card, "ExportButton", "EXPORT", UiColors.Rewarded, Ui.TopLeft, new Vector2(56, y), new Vector2(400, 116))
            .onClick.AddListener(screen.AskExport, screen);
        Ui.LabelledButton(card, "ImportButton", "IMPORT", UiColors.Rewarded, Ui.TopRight, new Vector2(-56, y), new Vector2(400, 116))
            .onClick.AddListener(screen.AskImport, screen);
        // The running y is now -1158 - 146 = -1304. The reset button's 828 width spans both
        // buttons above, from 56 to 56 off the card's sides.
        y -= 146;
        Ui.LabelledButton(card, "ResetButton", "RESET PROGRESS", UiColors.Close, Ui.Top, new Vector2(0, y), new Vector2(828, 116))
            .onClick.AddListener(screen.AskReset, screen);
    }

    /// <summary>The About section under the save: the game's version and the licences of what ships with it.</summary>
    private static void BuildAbout(Image card)
    {
        // Unlike the save section, this does not follow RowTop or RowStep. The reset button ends
        // at -1304 - 116 = -1420, so moving the rows means changing this by hand.
        const float top = -1452; // under the reset button, over the hint at the card's foot
        Ui.Label(card, "AboutTitle", "About", Ui.TopLeft, new Vector2(64, top), new Vector2(300, 48), 36, UiColors.InkSoft, TextAnchor.MiddleLeft);
        Ui.Label(card, "Version", AboutVersion, Ui.TopRight, new Vector2(-64, top), new Vector2(500, 48), 36, UiColors.Ink, TextAnchor.MiddleRight);
        Ui.Label(card, "Licences", Licences, Ui.Top, new Vector2(0, top - 44), new Vector2(820, 36), 26, UiColors.InkSoft);
    }

    public static string AboutVersion => $"{GameInfo.Title} {GameInfo.Version}";
    public const string Licences = "Font: Quicksand Bold (SIL Open Font License 1.1)  ·  raylib (zlib licence)";

    /// <summary>
    /// YES alone runs panel.Yes; CANCEL and the corner cross both just hide the dialog. Title,
    /// message and YES label are handed to the panel, which shares one dialog between different
    /// questions.
    /// </summary>
    private static ConfirmPanel BuildConfirm(Canvas canvas)
    {
        var (root, card) = Ui.Popup(canvas, "Confirm", new Vector2(880, 720));
        var panel = root.AddComponent<ConfirmPanel>();
        panel._title = DialogTitle(card, 700);
        panel._message = Ui.Label(card, "Message", "", Ui.Top, new Vector2(0, -200), new Vector2(760, 260), 46, UiColors.InkSoft, wrap: true, shrinkTo: 0.7f);
        var yes = Ui.LabelledButton(card, "YesButton", "YES", UiColors.Close, Ui.BottomLeft, new Vector2(56, 60), new Vector2(360, 124));
        yes.onClick.AddListener(panel.Yes, panel);
        panel._yesLabel = LabelOf(yes);
        Ui.LabelledButton(card, "NoButton", "CANCEL", UiColors.Unaffordable, Ui.BottomRight, new Vector2(-56, 60), new Vector2(360, 124))
            .onClick.AddListener(panel.Hide, panel);
        CloseAndHide(root, card, panel.Hide, panel);
        return panel;
    }

    /// <summary>
    /// The OK button and the field's own submit event both go to panel.Submit, so either way of
    /// confirming takes the same path.
    /// </summary>
    private static PathPanel BuildPathPanel(Canvas canvas)
    {
        var (root, card) = Ui.Popup(canvas, "SaveFile", new Vector2(960, 820));
        var panel = root.AddComponent<PathPanel>();
        panel._title = DialogTitle(card, 740);
        panel._caption = Ui.Label(card, "Caption", "", Ui.Top, new Vector2(0, -176), new Vector2(840, 60), 42, UiColors.InkSoft);
        panel._field = Ui.TextField(card, "Path", Ui.Top, new Vector2(0, -250), new Vector2(860, 110), 38);
        Ui.Label(card, "Hint", "Type the path; ~ is your home folder", Ui.Top, new Vector2(0, -376), new Vector2(840, 50), 34, UiColors.InkSoft);
        panel._error = Ui.Label(card, "Error", "", Ui.Top, new Vector2(0, -436), new Vector2(860, 130), 38, Color.Hex("#D93A52"), wrap: true, shrinkTo: 0.7f);
        // Shown literally, so angle brackets in a path or message are not taken for markup.
        panel._error.richText = false;
        var ok = Ui.LabelledButton(card, "OkButton", "OK", UiColors.Buy, Ui.BottomLeft, new Vector2(56, 60), new Vector2(400, 124));
        ok.onClick.AddListener(panel.Submit, panel);
        panel._okLabel = LabelOf(ok);
        panel._field.onSubmit.AddListener(panel.Submit, panel);
        Ui.LabelledButton(card, "CancelButton", "CANCEL", UiColors.Unaffordable, Ui.BottomRight, new Vector2(-56, 60), new Vector2(400, 124))
            .onClick.AddListener(panel.Hide, panel);
        CloseAndHide(root, card, panel.Hide, panel);
        return panel;
    }

    /// <summary>
    /// A dialog with nothing to decide: OK and the cross both hide it. Its message can shrink to 40
    /// * 0.6 = 24, exactly the kit's smallest text size.
    /// </summary>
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

    /// <summary>
    /// Starts empty; each panel keeps the returned label as its _title.
    /// </summary>
    private static Text DialogTitle(Image card, float width) =>
        Ui.Label(card, "Title", "", Ui.Top, new Vector2(0, -80), new Vector2(width, 100), 70, UiColors.Ink);

    /// <summary>Ends a dialog: the corner cross that hides it, and the dialog hidden until it is asked for.</summary>
    private static void CloseAndHide(GameObject root, Image card, Action hide, Component owner)
    {
        // Ui.CloseButton also adds ClosesOnEscape, so the cross carries the Esc behaviour along
        // with the click.
        Ui.CloseButton(card, Ui.TopRight, new Vector2(-22, -22), 92, UiColors.Close, 8).onClick.AddListener(hide, owner);
        root.SetActive(false);
    }
}
