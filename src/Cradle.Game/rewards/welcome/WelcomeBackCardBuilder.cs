using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Rewards.Welcome;

/// <summary>The welcome-back card, built hidden into the floor's popup layer and wired to the level's income.</summary>
public static class WelcomeBackCardBuilder
{
    public const string Placement = "welcome_back_x2";

    public static WelcomeBackCard Build(Transform layer, MainConfig main, LevelController levelController)
    {
        var (root, card) = Ui.Popup(layer, "WelcomeBack", new Vector2(860, 940));
        Ui.Label(card, "Title", "Welcome back!", Ui.Top, new Vector2(0, -100), new Vector2(760, 110), 84, UiColors.InkDeep, wrap: true, shrinkTo: 0.5f);
        var away = Ui.Label(card, "Away", "You were away", Ui.Top, new Vector2(0, -210), new Vector2(760, 70), 46, UiColors.InkSoft, wrap: true, shrinkTo: 0.5f);
        Ui.Icon(card, "MoneyIcon", Sprite.Money, Ui.Center, new Vector2(0, 90), 200, UiColors.Money);
        var money = Ui.Label(card, "Money", "+0", Ui.Center, new Vector2(0, -80), new Vector2(760, 130), 104, UiColors.BuyPill, wrap: true, shrinkTo: 0.45f);
        Ui.Label(card, "Caption", "Your girls kept working", Ui.Center, new Vector2(0, -170), new Vector2(760, 60), 42, UiColors.InkDeep.WithAlpha(0.7f), wrap: true, shrinkTo: 0.5f);

        var take = Ui.LabelledButton(card, "Take", "Take", UiColors.Buy, Ui.Bottom, new Vector2(-190, 120), new Vector2(340, 140));
        var doubled = RewardedButtonBuilder.Build(card.transform, "Double", "×2", Placement, Ui.Bottom, new Vector2(190, 120), new Vector2(340, 140));

        // The card's logic stamps the floor's visits every second, so it lives beside the view, not on it.
        var holder = new GameObject("WelcomeBackCard");
        holder.transform.SetParent(layer, worldPositionStays: false);
        var c = holder.AddComponent<WelcomeBackCard>();
        c._view = root;
        c._awayText = away;
        c._moneyText = money;
        c._takeButton = take;
        c._doubleButton = doubled;
        c._mainConfig = main;
        c._levelController = levelController;
        root.SetActive(false);
        return c;
    }
}
