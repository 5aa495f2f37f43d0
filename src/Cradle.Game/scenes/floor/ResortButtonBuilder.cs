/*
 * Builds two alternative faces under one root, a pressable button and a locked card, and hands
 * both to a LoadMetaSceneButton component that also receives the config and the target scene's
 * name. The locked card is the one left active, while the button's view, its badge, the glow and
 * the pointing hand all start switched off. The locked card's text is worked out once, at build
 * time, from the config and the first level's girls.
 */
using System.Numerics;
using _CLIENT.Scripts.Config;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Scenes.Floor;

/// <summary>
/// The floor's way into the resort, under the crystal counter: a turquoise button once the resort is open, and
/// before that a grey card that names the girl who opens it.
/// </summary>
public static class ResortButtonBuilder
{
    public static readonly Color Face = Color.Hex("#2EC4C9");

    /// <summary>
    /// The first level is read only for the name on the locked card, and the returned component
    /// sits on the root that carries both faces.
    /// </summary>
    public static LoadMetaSceneButton Build(Transform main, MetaConfig meta, LevelConfig firstLevel, string resortScene)
    {
        var root = Ui.Node(main, "LoadMetaSceneButton", Ui.TopRight, new Vector2(-36, -160), new Vector2(236, 150));

        // At 270 by 184 the glow reaches 17 beyond the 236 by 150 root on every side, and it is
        // made first so that it lies behind. It hangs from the root rather than from the view, so
        // it is switched on its own.
        var glow = Ui.Panel(root, "TutorialBg", Ui.Center, Vector2.Zero, new Vector2(270, 184), Color.White.WithAlpha(0.6f), 60);
        Ui.Bounce(glow.transform, 1.08f, 0.5f);
        glow.gameObject.SetActive(false);

        var view = Ui.Node(root, "View", Ui.Center, Vector2.Zero, new Vector2(236, 150));
        var button = Ui.Button(view, "Button", Ui.Center, Vector2.Zero, new Vector2(236, 140), Face, 40, 12);
        // The outline fields belong to Image, so the button's target graphic has to be one; the
        // cast throws if it is another kind of graphic.
        var face = (Image)button.targetGraphic!;
        face.outlineWidth = 5;
        face.outlineColor = Color.White;
        Ui.Icon(button, "Icon", Sprite.Heart, Ui.Top, new Vector2(0, -16), 58, Color.White);
        Ui.Label(button, "Label", "RESORT", Ui.Bottom, new Vector2(0, 22), new Vector2(210, 52), 44, Color.White, outline: 4).outlineColor = Color.Hex("#127D86");
        var badge = Ui.Panel(view, "Notificator", Ui.TopRight, new Vector2(10, 14), new Vector2(56, 56), UiColors.Close, 28, shadow: true);
        badge.outlineWidth = 4;
        badge.outlineColor = Color.White;
        Ui.Label(badge, "Mark", "!", Ui.Center, new Vector2(0, 2), new Vector2(40, 48), 40, Color.White);
        badge.gameObject.SetActive(false);
        // The hand is a child of the view, so activating it shows nothing while the view itself is
        // off.
        var hand = Ui.Icon(view, "TutorialHand", Sprite.Hand, Ui.Bottom, new Vector2(-40, -70), 130, Color.White);
        hand.shadow = true;
        Ui.Bounce(hand.transform, 1.12f, 0.4f);
        hand.gameObject.SetActive(false);
        view.gameObject.SetActive(false);

        var locked = Ui.Panel(root, "Locked", Ui.Center, Vector2.Zero, new Vector2(236, 150), UiColors.Unaffordable.WithAlpha(0.92f), 40, shadow: true);
        locked.outlineWidth = 5;
        locked.outlineColor = Color.White;
        Ui.Icon(locked, "Lock", Sprite.Lock, Ui.Top, new Vector2(0, -12), 48, Color.White);
        // A girl's name can be of any length, so the text may wrap and shrink to fit its 216 by 80
        // box.
        Ui.Label(locked, "Text", UnlockText(meta, firstLevel), Ui.Bottom, new Vector2(0, 10), new Vector2(216, 80), 30, Color.White,
            outline: 3, wrap: true, shrinkTo: 0.6f);

        var load = root.gameObject.AddComponent<LoadMetaSceneButton>();
        load._notificator = badge.gameObject;
        load._view = view.gameObject;
        load._lockedView = locked.gameObject;
        load._metaConfig = meta;
        load._button = button;
        load._tutorialBg = glow.gameObject;
        load._tutorialHand = hand.gameObject;
        load._sceneName = resortScene;
        return load;
    }

    /// <summary>"Resort opens with Zoe": the girl whose unlocking opens it, by name.</summary>
    public static string UnlockText(MetaConfig meta, LevelConfig firstLevel)
    {
        // The config holds a count starting from one, while the array starts from zero: a value of
        // 3 picks girls[2].
        int index = meta.girlsForMetaSceneUnlock - 1;
        var girls = firstLevel.girlsSettings;
        // An index outside the array or an empty name falls back to a number, and adding one
        // restores the config's value. With 12 in the config and 8 girls, index 11 is out of range
        // and the text ends in "girl 12".
        string who = index >= 0 && index < girls.Length && !string.IsNullOrEmpty(girls[index].name) ? girls[index].name : $"girl {index + 1}";
        return $"Resort opens with {who}";
    }
}
