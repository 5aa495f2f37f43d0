/*
 * Lays out a button with a label on it, then attaches the BuyAmountSwitch that steps the shared
 * buy setting on each press and rewrites the label from it.
 */
namespace Cradle.Game.Progression.Buying;

/// <summary>Builds the buy switch: a small pill button naming how many levels a press buys.</summary>
public static class BuyAmountSwitchBuilder
{
    public static readonly Vector2 Size = new(240, 76);

    public static BuyAmountSwitch Build(Component parent, Vector2 anchor, Vector2 position)
    {
        // Half the height, 38 of 76, rounds the ends fully.
        var button = Ui.Button(parent, "BuyAmountSwitch", anchor, position, Size, UiColors.BuySwitch, Size.Y * 0.5f, lip: 8);
        var label = Ui.Label(button, "Label", "BUY x1", Ui.Center, new Vector2(0, 3), new Vector2(Size.X - 28, Size.Y - 14), 40,
            Color.White, outline: 4);
        label.outlineColor = UiColors.BuySwitchOutline;
        var s = button.gameObject.AddComponent<BuyAmountSwitch>();
        // Awake adds its press listener to this button, so the field must be set before the
        // component wakes.
        s._button = button;
        s._label = label;
        return s;
    }
}
