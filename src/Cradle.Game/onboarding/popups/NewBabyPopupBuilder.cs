using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Onboarding.Popups;

/// <summary>
/// The popup after a first baby's mini game: "NAME'S BABY" over the baby's figure (one figure per baby kind of the
/// level, named like its template) and a take button that hands the baby over and brings back the bonus items.
/// </summary>
public static class NewBabyPopupBuilder
{
    private static readonly Color Title = UiColors.PopupTitle;
    private static readonly Color RingColor = UiColors.NewBabyRing;

    public static NewBabyPopup Build(FloorScene scene, FigureStage stage)
    {
        var ui = scene.uiManager;
        var (root, cardFace) = Ui.Popup(scene.hud.popupLayer, "NewBabyPopup", new Vector2(860, 960));
        var card = cardFace.transform;
        // The card is a column as tall as its content: the title, a heart, the ring, the button.
        var column = Ui.ColumnOf(cardFace, spacing: 10, padding: new UiPadding(0, 0, 50, 60));
        var title = Ui.Label(column, "Title", "", Ui.Center, Vector2.Zero, new Vector2(760, 130), 84, Title, outline: 7);
        title.outlineColor = Color.White;
        Ui.Icon(column, "Heart", Sprite.Heart, Ui.Center, Vector2.Zero, 64, Title);

        var (place, view) = FigureRing.Build(card, stage, "NewBaby", Vector2.Zero, 460, RingColor,
            figureHeight: 0.75f, lookHeight: 0.3f, Vector2.Zero, 400);
        var renderer = view.AddComponent<NewBabyPopupRenderer>();
        var kinds = new List<GameObject>();
        for (int i = 0; i < scene.girls.Count; i++)
        {
            var settings = scene.levelConfig.girlsSettings[i];
            var (babyName, onesie) = BabyKinds.Get(settings.babyKind, i, settings.name);
            if (kinds.Exists(k => k.name == babyName)) continue;
            var figure = PropBuilders.Baby(babyName, onesie);
            figure.transform.SetParent(place, worldPositionStays: false);
            FigureStage.Sway(figure.transform, 30f, 2f);
            figure.SetActive(false);
            kinds.Add(figure);
        }
        renderer._babies = kinds.ToArray();

        var take = Ui.LabelledButton(column, "TakeButton", Localization.Get("TAKE"), UiColors.Buy, Ui.Center, Vector2.Zero, new Vector2(480, 150));
        var popup = root.AddComponent<NewBabyPopup>();
        popup._uiManager = ui;
        popup._girlNameText = title;
        popup._mainScreenCanvasGroup = scene.hud.mainScreenGroup;
        take.onClick.AddListener(popup.Close);
        take.onClick.AddListener(scene.bonusesController.ShowAllBonuses);
        root.SetActive(false);
        view.SetActive(false);

        ui._newBabyPopup = popup;
        ui._newBabyPopupRenderer = renderer;
        return popup;
    }
}
