namespace Cradle.Game.Progression.Statistics;

/// <summary>Builds the statistics card on a canvas (the settings screen's, above its card): one row per count.</summary>
public static class StatisticsScreenBuilder
{
    private static readonly Vector2 CardSize = new(940, 1190);

    public static StatisticsScreen Build(Canvas canvas)
    {
        var (root, card) = Ui.Popup(canvas, "Statistics", CardSize);
        var screen = root.AddComponent<StatisticsScreen>();
        screen._view = root;
        var column = Ui.Column(card, "Rows", spacing: 16, padding: new UiPadding(0, 0, 80, 40));
        Ui.Label(column, "Title", Localization.Get("STATISTICS"), Ui.Center, Vector2.Zero, new Vector2(700, 110), 80, UiColors.Ink);
        var rows = new SettingsList(column, screen);
        // The floors reached change as the game goes on: the button asks the record on every press.
        rows.Choice("Shown", "Scope", screen.scope, () => StatisticsScreen.Scopes(SaveLoad.GameData), StatisticsScreen.ScopeName);
        screen._timePlayed = rows.Info("Time played", "");
        screen._babiesBorn = rows.Info("Babies born", "");
        screen._moneyEarned = rows.Info("Money earned", "");
        screen._prestiges = rows.Info("Prestiges", "");
        screen._videosWatched = rows.Info("Videos watched", "");
        screen._bonusesTaken = rows.Info("Bonuses taken", "");
        screen._questsDone = rows.Info("Quests done", "");
        Ui.CloseButton(card, Ui.TopRight, new Vector2(-26, -26), 100, UiColors.Close, 8).onClick.AddListener(screen.Close, screen);
        root.SetActive(false);
        return screen;
    }
}
