/*
 * Builds the resort button's object tree in code and wires it to a LoadMetaSceneButton, which
 * decides at run time what shows. Build makes three siblings under one root: the glow, the open
 * view with its badge and hand, and the locked card. Everything but the locked card starts
 * switched off, and LoadMetaSceneButton.UpdateView swaps the card for the view once the girl is
 * unlocked. UnlockText supplies the card's wording from the same MetaConfig that the unlock test
 * reads.
 */
using _CLIENT.Scripts.MetaScene;

namespace Cradle.Game.Resort.Exits;

/// <summary>
/// The floor's way into the resort, on the right under the crystal counter and the upgrades button: a turquoise
/// button once the resort is open, and before that a grey card that names the girl who opens it.
/// </summary>
public static class ResortButtonBuilder
{
    public static readonly Color Face = UiColors.ResortButton;

    /// <param name="slot">Its place in the HUD's right-hand column.</param>
    public static LoadMetaSceneButton Build(Transform slot, MetaConfig meta, LevelConfig firstLevel, string resortScene)
    {
        var size = new Vector2(300, 100);
        var root = Ui.Node(slot, "LoadMetaSceneButton", Ui.Center, Vector2.Zero, size);

        // Sits beside the view, not inside it, so hiding the view does not hide it and it needs
        // its own switch-off. At 336 by 136 it leaves an 18-unit rim round the button.
        var glow = Ui.Panel(root, "TutorialBg", Ui.Center, Vector2.Zero, size + new Vector2(36, 36), Color.White.WithAlpha(0.6f), 60);
        Ui.Bounce(glow.transform, 1.08f, 0.5f);
        glow.gameObject.SetActive(false);

        var view = Ui.Node(root, "View", Ui.Center, Vector2.Zero, size);
        var button = Ui.Button(view, "Button", Ui.Center, Vector2.Zero, size, Face, 34, 10);
        KeyShortcut.Add(button, Key.R);
        var face = (Image)button.targetGraphic!;
        face.outlineWidth = 5;
        face.outlineColor = Color.White;
        Ui.Icon(button, "Icon", Sprite.Heart, Ui.Left, new Vector2(24, 4), 60, Color.White);
        Ui.Label(button, "Label", Localization.Get("RESORT"), Ui.Center, new Vector2(34, 4), new Vector2(200, 64), 42, Color.White, outline: 4, shrinkTo: 0.6f)
            .outlineColor = UiColors.ResortButtonOutline;
        var badge = Ui.Panel(view, "Notificator", Ui.TopRight, new Vector2(10, 14), new Vector2(56, 56), UiColors.Close, 28, shadow: true);
        badge.outlineWidth = 4;
        badge.outlineColor = Color.White;
        Ui.Label(badge, "Mark", "!", Ui.Center, new Vector2(0, 2), new Vector2(40, 48), 40, Color.White, outline: 3).outlineColor = UiColors.NoticeMarkOutline;
        badge.gameObject.SetActive(false);
        var hand = Ui.Icon(view, "TutorialHand", Sprite.Hand, Ui.Bottom, new Vector2(70, -118), 120, Color.White);
        hand.shadow = true;
        Ui.Bounce(hand.transform, 1.12f, 0.4f);
        hand.gameObject.SetActive(false);
        // Toggles only the image's enabled flag, so it does not disturb the active state that
        // UpdateView sets on the hand's object.
        hand.gameObject.AddComponent<TutorialHandClearance>()._hand = hand;
        // UpdateView only ever switches the view on, so the closed state depends on it starting
        // hidden here.
        view.gameObject.SetActive(false);

        var locked = Ui.Panel(root, "Locked", Ui.Center, Vector2.Zero, size, UiColors.Unaffordable.WithAlpha(0.92f), 34, shadow: true);
        locked.outlineWidth = 5;
        locked.outlineColor = Color.White;
        Ui.Icon(locked, "Lock", Sprite.Lock, Ui.Left, new Vector2(20, 2), 52, Color.White);
        Ui.Label(locked, "Text", UnlockText(meta, firstLevel), Ui.Center, new Vector2(30, 2), new Vector2(220, 84), 30, Color.White,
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
        // The setting counts from 1, as in LoadMetaSceneButton.IsUnlocked: 3 gives index 2, the
        // third girl. The two must stay in step, or the card names the wrong girl.
        int index = meta.girlsForMetaSceneUnlock - 1;
        var girls = firstLevel.girlsSettings;
        // An index outside the list or an empty name falls back to the configured number, so 0
        // gives index -1 and "girl 0".
        string who = index >= 0 && index < girls.Length && !string.IsNullOrEmpty(girls[index].name) ? girls[index].name : Localization.Format("girl {0}", index + 1);
        return Localization.Format("Resort opens with {0}", who);
    }
}
