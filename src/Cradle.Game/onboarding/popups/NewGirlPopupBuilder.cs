using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Onboarding.Popups;

/// <summary>
/// The popup shown at every unlock: a ribbon, the new girl's figure turning in a ring (her own figure, seated in her
/// armchair, on the figure stage), her name and a happy button. The button grants the unlock stars, closes the
/// popup and brings back the bonus items its opening hid.
/// </summary>
public static class NewGirlPopupBuilder
{
    private static readonly Color Ribbon = UiColors.PopupRibbon;
    private static readonly Color RibbonOutline = UiColors.PopupRibbonOutline;
    private static readonly Color RingColor = UiColors.NewGirlRing;

    public static NewGirlPopup Build(FloorScene scene, FigureStage stage)
    {
        var ui = scene.uiManager;
        var (root, cardFace) = Ui.Popup(scene.hud.popupLayer, "NewGirlPopup", new Vector2(860, 1000));
        var card = cardFace.transform;
        // The card is a column as tall as its content: the ring, the name between its hearts, the button.
        var column = Ui.ColumnOf(cardFace, spacing: 10, padding: new UiPadding(0, 0, 150, 60));
        var ribbon = Ui.Free(Ui.Panel(card, "Ribbon", Ui.Top, new Vector2(0, 40), new Vector2(700, 150), Ribbon, 75, shadow: true));
        Ui.Label(ribbon, "Title", Localization.Get("NEW GIRL!"), Ui.Center, new Vector2(0, 4), new Vector2(640, 120), 84, Color.White, outline: 7)
            .outlineColor = RibbonOutline;

        var (place, view) = FigureRing.Build(card, stage, "NewGirl", Vector2.Zero, 500, RingColor,
            figureHeight: 2.0f, lookHeight: 1.0f, new Vector2(0, 6), 430);
        var renderer = view.AddComponent<NewGirlPopupRenderer>();
        renderer._girls = new GameObject[scene.girls.Count];
        for (int i = 0; i < scene.girls.Count; i++)
        {
            var figure = GirlFigureBuilder.Build(place, scene.girls[i].look).root;
            figure.name = $"Girl {i}";
            FigureStage.Sway(figure.transform);
            figure.SetActive(false);
            renderer._girls[i] = figure;
        }

        // A longer name pushes the hearts out instead of running under them.
        var nameRow = Ui.Row(column, "NameRow", 120, spacing: 30);
        Ui.Icon(nameRow, "HeartL", Sprite.Heart, Ui.Center, Vector2.Zero, 70, Ribbon);
        var name = Ui.FitText(Ui.Label(nameRow, "Name", "", Ui.Center, Vector2.Zero, new Vector2(600, 120), 96, UiColors.Ink), maxWidth: 600);
        Ui.Icon(nameRow, "HeartR", Sprite.Heart, Ui.Center, Vector2.Zero, 70, Ribbon);
        var ok = Ui.LabelledButton(column, "OkButton", Localization.Get("YAY!"), UiColors.Buy, Ui.Center, Vector2.Zero, new Vector2(520, 160));

        var popup = root.AddComponent<NewGirlPopup>();
        popup._uiManager = ui;
        ok.onClick.AddListener(popup.AddStars);
        ok.onClick.AddListener(() =>
        {
            view.SetActive(false);
            root.SetActive(false);
        });
        // Opening hid the bonus items; closing brings them back (the tutorial item among them).
        ok.onClick.AddListener(scene.bonusesController.ShowAllBonuses);
        root.SetActive(false);
        view.SetActive(false);

        ui._newGirlPopup = popup;
        ui._newGirlName = name;
        ui._newGirlPopupRenderer = renderer;
        return popup;
    }
}
