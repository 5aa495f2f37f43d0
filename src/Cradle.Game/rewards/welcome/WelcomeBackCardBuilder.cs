namespace Cradle.Game.Rewards.Welcome;

/// <summary>The welcome-back card, built hidden into the floor's popup layer and wired to the level's income.</summary>
public static class WelcomeBackCardBuilder
{
    public const string Placement = "welcome_back_x2";

    public static WelcomeBackCard Build(Transform layer, MainConfig main, LevelController levelController)
    {
        var (root, card) = Ui.Popup(layer, "WelcomeBack", new Vector2(860, 940));
        // The card is a column as tall as its content: the greeting, the time away, the money, the two ways to take it.
        var column = Ui.ColumnOf(card, spacing: 10, padding: new UiPadding(0, 0, 40, 70));
        Ui.Label(column, "Title", Localization.Get("Welcome back!"), Ui.Center, Vector2.Zero, new Vector2(760, 110), 84, UiColors.InkDeep, wrap: true, shrinkTo: 0.5f);
        var away = Ui.Label(column, "Away", Localization.Get("You were away"), Ui.Center, Vector2.Zero, new Vector2(760, 70), 46, UiColors.InkSoft, wrap: true, shrinkTo: 0.5f);
        Ui.Gap(column, 20);
        Ui.Icon(column, "MoneyIcon", Sprite.Money, Ui.Center, Vector2.Zero, 200, UiColors.Money);
        var money = Ui.Label(column, "Money", "+0", Ui.Center, Vector2.Zero, new Vector2(760, 130), 104, UiColors.Money, wrap: true, shrinkTo: 0.45f);
        Ui.Label(column, "Caption", Localization.Get("Your girls kept working"), Ui.Center, Vector2.Zero, new Vector2(760, 60), 42, UiColors.InkDeep.WithAlpha(0.7f), wrap: true, shrinkTo: 0.5f);
        Ui.Gap(column, 30);

        var buttons = Ui.Row(column, "Buttons", 140, spacing: 40);
        var take = Ui.LabelledButton(buttons, "Take", Localization.Get("TAKE"), UiColors.Buy, Ui.Center, Vector2.Zero, new Vector2(340, 140));
        var doubled = RewardedButtonBuilder.Build(buttons.transform, "Double", "×2", Placement, Ui.Center, Vector2.Zero, new Vector2(340, 140));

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
