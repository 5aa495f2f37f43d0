/*
 * Makes a labelled button with a play icon and puts a RewardedButton on the same object, handing
 * it the button, its image, two face sprites and the placement. The sprites are static, shared by
 * all these buttons.
 */
namespace Cradle.Game.Scenes.UI;

/// <summary>The purple "watch a video" button with its play icon, wired as a rewarded offer.</summary>
public static class RewardedButtonBuilder
{
    public static readonly Sprite EnabledFace = Sprite.Get("rewarded-face");
    public static readonly Sprite DisabledFace = Sprite.Get("rewarded-face-off");

    public static RewardedButton Build(Transform parent, string name, string label, string placement, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = Ui.LabelledButton(parent, name, label, UiColors.Rewarded, anchor, position, size, Sprite.Play);
        var offer = button.gameObject.AddComponent<RewardedButton>();
        offer._button = button;
        // Finds the face's Image, which Ui.Button puts on this same object; the play icon's Image
        // is on a child.
        offer._buttonImage = button.gameObject.GetComponent<Image>()!;
        offer._enabledSprite = EnabledFace;
        offer._disabledSprite = DisabledFace;
        offer._placement = placement;
        return offer;
    }
}
