namespace Cradle.Game.Scenes.UI;

/// <summary>
/// The rows of a settings card, one call each: a row names its setting on the left and shows it on the right, bound
/// to the setting's value (it shows every change, wherever it comes from, and a press changes the value). Rows go
/// one under the other in the card's column, so a new row is one more line.
/// </summary>
public sealed class SettingsList
{
    public const float RowHeight = 92;
    private const float ControlWidth = 332;
    private static readonly UiPadding RowPadding = new(64, 56, 0, 0);

    private readonly UiStack _column;
    private readonly Component _owner;

    public SettingsList(UiStack column, Component owner)
    {
        _column = column;
        _owner = owner;
    }

    /// <summary>
    /// An ON / OFF switch, green when on. Colour is not its only sign (a red-green colour-blind player sees the green
    /// and the reset's red alike): a white knob sits at the right end with a tick when on, at the left end when off,
    /// the word on the other side.
    /// </summary>
    public Button Switch(string name, Bound<bool> value)
    {
        var button = Control(Row(name), name.Replace(" ", "") + "Switch", Localization.Get("ON"), UiColors.Buy);
        var face = (Image)button.targetGraphic!;
        var label = LabelOf(button);
        var labelRect = label.rectTransform;
        float knobSize = RowHeight - 30;
        float travel = (ControlWidth - knobSize) * 0.5f - 14;
        var knob = Ui.Icon(button, "Knob", Sprite.Circle, Ui.Center, Vector2.Zero, knobSize, Color.White);
        var tick = Ui.Icon(knob, "Tick", Sprite.Check, Ui.Center, Vector2.Zero, knobSize * 0.62f, UiColors.Buy);
        labelRect.sizeDelta = new Vector2(ControlWidth - knobSize - 60, labelRect.sizeDelta.Y);
        value.Show(on =>
        {
            label.text = Localization.Get(on ? "ON" : "OFF");
            face.color = on ? UiColors.Buy : UiColors.Unaffordable;
            knob.rectTransform.anchoredPosition = new Vector2(on ? travel : -travel, 4);
            labelRect.anchoredPosition = new Vector2(on ? -knobSize * 0.5f : knobSize * 0.5f, 4);
            tick.gameObject.SetActive(on);
        }, button);
        button.onClick.AddListener(() => value.Value = !value.Value, _owner);
        return button;
    }

    /// <summary>A value stepped down and up by <paramref name="step"/> with a minus and a plus.</summary>
    public void Stepper(string name, Bound<float> value, float step, Func<float, string> show)
    {
        var row = Row(name);
        string key = name.Replace(" ", "");
        var controls = Ui.Row(row, key + "Controls", Ui.Center, Vector2.Zero, new Vector2(ControlWidth, RowHeight));
        var minus = Ui.LabelledButton(controls, key + "Down", "–", UiColors.Rewarded, Ui.Center, Vector2.Zero, new Vector2(RowHeight, RowHeight));
        var shown = Ui.Label(controls, key + "Value", "", Ui.Center, Vector2.Zero, new Vector2(ControlWidth - 2 * RowHeight, 100), 50, UiColors.Ink);
        Ui.Grow(shown);
        var plus = Ui.LabelledButton(controls, key + "Up", "+", UiColors.Rewarded, Ui.Center, Vector2.Zero, new Vector2(RowHeight, RowHeight));
        // A button's label size suits a word; a lone "–" or "+" at it is a speck on the key.
        Sign(minus);
        Sign(plus);
        value.Show(v => shown.text = show(v), shown);
        minus.onClick.AddListener(() => value.Value -= step, _owner);
        plus.onClick.AddListener(() => value.Value += step, _owner);
    }

    /// <summary>One button that goes round <paramref name="choices"/>, showing the current one.</summary>
    public Button Choice<T>(string name, string buttonName, Bound<T> value, T[] choices, Func<T, string> show) =>
        Choice(name, buttonName, value, () => choices, show);

    /// <summary>A choice whose offer changes as the game goes on: <paramref name="choices"/> is asked on every press.</summary>
    public Button Choice<T>(string name, string buttonName, Bound<T> value, Func<T[]> choices, Func<T, string> show)
    {
        var button = Control(Row(name), buttonName, "", UiColors.Rewarded);
        var label = LabelOf(button);
        value.Show(v => label.text = show(v), label);
        button.onClick.AddListener(() =>
        {
            var offered = choices();
            int at = Array.IndexOf(offered, value.Value);
            value.Value = offered[(at + 1) % offered.Length];
        }, _owner);
        return button;
    }

    /// <summary>A row whose button does something (opens another card).</summary>
    public Button Action(string name, string buttonName, string text, Action press)
    {
        var button = Control(Row(name), buttonName, text, UiColors.Rewarded);
        button.onClick.AddListener(press, _owner);
        return button;
    }

    /// <summary>A row that only tells something (a version, a path).</summary>
    public Text Info(string name, string text)
    {
        var row = Row(name);
        var shown = Ui.Label(row, name.Replace(" ", "") + "Value", text, Ui.Center, Vector2.Zero, new Vector2(ControlWidth, 100), 46, UiColors.InkSoft, TextAnchor.MiddleRight);
        return shown;
    }

    /// <summary>A thin line and a soft heading over the rows that follow.</summary>
    public void Section(string title)
    {
        Ui.Gap(_column, 20);
        var line = Ui.Panel(_column, "Divider", Ui.Center, Vector2.Zero, new Vector2(820, 6), UiColors.Divider, 3);
        line.raycastTarget = false;
        var row = Ui.Row(_column, title.Replace(" ", "") + "Section", 80, padding: RowPadding, justify: 0);
        Ui.Grow(Ui.Label(row, title.Replace(" ", "") + "Title", Localization.Get(title), Ui.Center, Vector2.Zero, new Vector2(460, 80), 50, UiColors.InkSoft, TextAnchor.MiddleLeft));
    }

    /// <summary>A row of the list with its name on the left; what shows the setting goes to its right.</summary>
    private UiStack Row(string name)
    {
        string key = name.Replace(" ", "");
        var row = Ui.Row(_column, key + "Row", RowHeight, 20, RowPadding);
        Ui.Grow(Ui.Label(row, key + "Label", Localization.Get(name), Ui.Center, Vector2.Zero, new Vector2(460, 100), 54, UiColors.Ink, TextAnchor.MiddleLeft));
        return row;
    }

    private const float SignSize = 76;

    private static void Sign(Button button)
    {
        var label = LabelOf(button);
        label.fontSize = SignSize;
        label.fontSizeMin = SignSize * 0.7f;
    }

    private static Button Control(UiStack row, string name, string text, Color face) =>
        Ui.LabelledButton(row, name, text, face, Ui.Center, Vector2.Zero, new Vector2(ControlWidth, RowHeight));

    public static Text LabelOf(Button button) => button.transform.Find("Label")!.GetComponent<Text>()!;
}
