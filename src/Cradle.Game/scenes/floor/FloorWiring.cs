/*
 * Puts the game components onto floor objects that are already built and connects them through
 * their fields and button listeners. Wire runs the whole job: the level controller and HUD first,
 * then each girl, then the belt and its two carriers, then the camera, and finally the scene's
 * registry. The FloorScene carries the state between steps: WireGirl writes the components it
 * creates back onto the station, and Wire collects the producers from there for the level
 * controller. The methods add components and listeners without checking for existing ones, so a
 * second call on the same scene would double them.
 */
using System.Numerics;
using Cradle.Engine;
using _CLIENT.Scripts.Config;
using _CLIENT.Scripts.Quests;
using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.UI;

namespace Cradle.Game.Scenes.Floor;

/// <summary>
/// Adds the floor's game components to the objects the builders made and sets their editor fields. Runs inside the
/// scene's build scope, after the playable-scene skeleton.
/// </summary>
public static class FloorWiring
{
    /// <summary>
    /// Given to every girl's baby slider as its movement time, whatever the length of her slide
    /// path.
    /// </summary>
    public const float SlideTime = 0.55f;
    public const float CarrierSpeed = 7f;

    /// <summary>
    /// Needs a scene whose managers, HUD, world canvas, configs and stations are already filled in.
    /// The rig and the camera are separate arguments because the controller that moves the view
    /// goes on the rig, while UICamera goes on the camera's own object.
    /// </summary>
    public static void Wire(FloorScene scene, TransportView transport, PopupsView popups, GameObject rig, Camera camera)
    {
        var main = scene.mainConfig;
        // This one config object also goes to the UI manager and the prestige popup, so they all
        // read the same star rules.
        var stars = TuningTables.Stars;

        scene.starsData.starsConfig = stars;

        var lc = scene.levelController;
        lc._levelConfig = scene.levelConfig;
        lc._levelNumber = scene.levelIndex;
        lc._layerMask = LayerMask.Of(FloorLayout.GirlsLayer);
        lc._uiManager = scene.uiManager;

        WireHud(scene, popups, stars);

        // One template serves all the girls; it is made before the loop so each Girl gets the same
        // one.
        var containerTemplate = FloorTemplates.Container();
        var producers = new BabyProducer[scene.girls.Count];
        for (int i = 0; i < scene.girls.Count; i++)
        {
            var s = scene.girls[i];
            WireGirl(s, main, containerTemplate);
            // Can only be read after WireGirl, which creates the producer. The array keeps the
            // order of scene.girls, so an index means the same girl in both.
            producers[i] = s.producer;
        }
        lc._babyProducers = producers;

        WireTransport(transport, main);

        var controller = rig.AddComponent<CameraController>();
        controller._camera = camera;
        float last = FloorLayout.CarrierX(scene.girls.Count);
        // The view may travel from just left of the first girl to just past the loading carrier.
        // With five girls that is -0.6 to 12 + 2.4 + 2.05 + 0.6 = 17.05, so a longer row widens
        // the range by itself.
        controller._xPositionRange = new Vector2(FloorLayout.GirlX(0) - 0.6f, last + 0.6f);

        var uiCamera = camera.gameObject.AddComponent<UICamera>();
        uiCamera.camera = camera;

        scene.AddReference(scene.uiManager);
        scene.AddReference(scene.starsData);
        scene.AddReference(scene.bonusesController);
        scene.AddReference(scene.analyticsController);
        // The UI camera is created in this method and has no field on the scene, so it is
        // registered from the local variable.
        scene.AddReference(uiCamera);
    }

    /// <summary>
    /// Fills the UI manager's fields, creating the screens and popups they point at. Objects are
    /// handed on as soon as they exist, so a component that refers to another, such as the collect
    /// button to its money mover, has to come after it.
    /// </summary>
    private static void WireHud(FloorScene scene, PopupsView popups, StarsConfig stars)
    {
        var hud = scene.hud;
        var ui = scene.uiManager;

        ui._moneyCounter = Ui.Counter(hud.moneyText);
        ui._crystalsCounter = Ui.Counter(hud.crystalsText);
        ui._incomePerSecond = hud.incomeText;
        ui._worldCanvas = scene.worldCanvas;
        ui._mainScreenCanvasGroup = hud.mainScreenGroup;
        ui._starsConfig = stars;
        ui._bonusesController = scene.bonusesController;

        var moneyMover = hud.mainScreen.gameObject.AddComponent<ResourcesMoverUI>();
        moneyMover._baseImage = hud.flyingCoinImage;
        moneyMover._object3D = hud.flyingCoin3D;

        var collect = hud.collectButtonObject.AddComponent<CollectMoneyButton>();
        collect._button = hud.collectButton;
        collect._counter = Ui.Counter(hud.collectMoneyText);
        // The collect button uses the same mover as the main screen, with the money icon in the
        // top bar as the end point.
        collect._moneyMover = moneyMover;
        collect._moneyEndPos = hud.moneyIcon.transform;
        hud.collectButton.onClick.AddListener(collect.CollectMoney);
        // Starts hidden; the prestige popup is handed this same object further on, so two
        // components hold it.
        hud.collectButtonObject.SetActive(false);
        ui._collectMoneyButton = collect;

        var upgrades = Ui.Stretch(hud.popupLayer, "UpgradesScreen").gameObject.AddComponent<UpgradesScreen>();
        // Takes the scene's own copy of the level, whose girls carry their babies' templates,
        // rather than the tuning table's entry.
        upgrades._levelConfig = scene.levelConfig;
        upgrades.gameObject.SetActive(false);
        ui._upgradesScreen = upgrades;

        // The stars bar and the stars flight stay out of sight while stars are switched off.
        var starsBar = Ui.Node(hud.mainScreen, "StarsProgress", Ui.Top, new Vector2(0, -170), new Vector2(420, 60));
        ui._starsProgress = starsBar.gameObject.AddComponent<StarsProgress>();
        var starIcon = Ui.Icon(hud.mainScreen, "FlyingStar", Sprite.Star, Ui.Center, Vector2.Zero, 80, UiColors.Gold);
        starIcon.gameObject.SetActive(false);
        var starsMover = Ui.Stretch(hud.mainScreen, "StarsMover").gameObject.AddComponent<ResourcesMoverUI>();
        starsMover._baseImage = starIcon;
        // The star has no separate 3D object as the coin has, so the icon's own object fills both
        // roles.
        starsMover._object3D = starIcon.gameObject;
        var giver = Ui.Node(hud.mainScreen, "StarsGiver", Ui.Center, Vector2.Zero, new Vector2(10, 10)).gameObject.AddComponent<StarsGiver>();
        // The start point is the giver's own node in the middle of the screen and the end point is
        // the stars bar, so moving either node moves that end of the flight.
        giver._startPos = giver.transform;
        giver._endPos = starsBar.transform;
        giver._starsMover = starsMover;
        ui._starsGiver = giver;

        var quests = Ui.Node(hud.mainScreen, "QuestPanel", Ui.TopLeft, new Vector2(40, -260), new Vector2(420, 120));
        ui._questPanel = quests.gameObject.AddComponent<QuestPanel>();
        quests.gameObject.SetActive(false);

        ui._firstBabyMiniGameScreen = popups.miniGameScreen.AddComponent<FirstBabyMiniGameScreen>();

        var newGirl = popups.newGirlPopup.AddComponent<NewGirlPopup>();
        newGirl._uiManager = ui;
        // The popup's button carries two listeners, one for the stars and one for the bonus items;
        // dropping the second would leave the items hidden after the popup is closed.
        popups.newGirlButton.onClick.AddListener(newGirl.AddStars);
        // Opening the popup hid the bonus items; closing it brings them back (the tutorial item among them).
        popups.newGirlButton.onClick.AddListener(scene.bonusesController.ShowAllBonuses);
        ui._newGirlPopup = newGirl;
        ui._newGirlName = popups.newGirlName;
        var girlRenderer = popups.newGirlRenderer.AddComponent<NewGirlPopupRenderer>();
        girlRenderer._girls = popups.newGirlPortraits;
        ui._newGirlPopupRenderer = girlRenderer;

        var newBaby = popups.newBabyPopup.AddComponent<NewBabyPopup>();
        popups.newBabyButton.onClick.AddListener(newBaby.Close);
        // The same pairing as on the new girl popup: the button closes this popup and also brings
        // the bonus items back.
        popups.newBabyButton.onClick.AddListener(scene.bonusesController.ShowAllBonuses);
        ui._newBabyPopup = newBaby;
        ui._newBabyPopupRenderer = popups.newBabyRenderer.AddComponent<NewBabyPopupRenderer>();

        ui._prestigePopup = WirePrestigePopup(scene, hud.prestige, stars);
    }

    /// <summary>
    /// Adds the popup component to the view's root and copies the view's pieces into it; the caller
    /// stores the result on the UI manager. Unlike the two popups above, its buttons get no
    /// listener for the bonus items: the popup is given the bonuses controller instead.
    /// </summary>
    private static PrestigePopup WirePrestigePopup(FloorScene scene, PrestigePopupView v, StarsConfig stars)
    {
        var popup = v.root.AddComponent<PrestigePopup>();
        popup._uiManager = scene.uiManager;
        popup._mainConfig = scene.mainConfig;
        popup._starsConfig = stars;
        popup._bg = v.bg;
        popup._top = v.top;
        popup._circle = v.circle;
        popup._sunShines = v.sunShines;
        popup._medal = v.medal;
        popup._starBorder = v.starBorder;
        popup._prestigeText = v.prestigeText;
        popup._plusStarsText = v.plusStarsText;
        popup._starsCountText = v.starsCountText;
        popup._incomeText = v.incomeText;
        popup._collectMoneyButton = scene.hud.collectButtonObject;
        popup._bonusesController = scene.bonusesController;
        popup._viewVariantsInfos = PrestigeLooks.All;
        v.confirmButton.onClick.AddListener(popup.Confirm);
        v.closeButton.onClick.AddListener(popup.Close);
        return popup;
    }

    /// <summary>
    /// Works from the outside in: the unlock button, panel, text fade, progress bar, slider and
    /// mini game are made first, because the Girl added at the end takes references to most of
    /// them. The station must already hold its built views, figure and slide path.
    /// </summary>
    private static void WireGirl(GirlStation s, MainConfig main, Template<BabyContainer> containerTemplate)
    {
        // The unlock button and the panel come before the girl: they look up and subscribe in their creation step.
        s.unlockButton = s.unlock.root.gameObject.AddComponent<GirlUnlockButton>();
        var ub = s.unlockButton;
        ub._starsView = s.unlock.starsView;
        ub._starsLevelText = s.unlock.starsLevelText;
        ub._moneyView = s.unlock.moneyView;
        ub._counter = Ui.Counter(s.unlock.priceText);
        ub._button = s.unlock.button;
        // The price text is shared: the counter above writes to it and the button view also holds
        // it, so a change to its content or style affects both.
        ub._buttonView = Ui.BuyButtonView(s.unlock.button, s.unlock.buttonImage, s.unlock.pricePill, s.unlock.priceText);

        // The offer and the tap hint breathe, so the eye finds them.
        Ui.Bounce(s.unlock.button.transform, 1.06f, 0.55f);
        Ui.Bounce(s.tapHint.transform, 1.15f, 0.35f);

        s.upgradePanel = s.panel.root.gameObject.AddComponent<GirlUpgradePanel>();
        var p = s.upgradePanel;
        p._levelText = s.panel.levelText;
        p._sliderFg = s.panel.sliderFg;
        p._stars = s.panel.stars;
        p._starsBorders = s.panel.starsBorders;
        // The panel gets both colours here, so a new look for lit or unlit stars is set in
        // UiColors and not on the star images.
        p._starsDisabledColor = UiColors.StarOff;
        p._starsEnabledColor = UiColors.StarOn;
        p._buttonView = Ui.BuyButtonView(s.panel.upgradeButton, s.panel.upgradeImage, s.panel.pricePill, s.panel.upgradePriceText);
        p._upgradeButton = s.panel.upgradeButton;
        p._upgradePriceText = s.panel.upgradePriceText;
        p._prestigeButton = s.panel.prestigeButton;
        p._maxText = s.panel.maxText;
        p._incomePerSecondText = s.panel.incomeText;
        p._incomeAdditionalText = GirlPanelBuilder.IncomePrefix;

        var fade = s.floatingText.gameObject.AddComponent<TextFade>();
        fade._text = s.floatingText;

        var progress = s.progressRoot.gameObject.AddComponent<GirlBabyProgressSlider>();
        progress._fg = s.progressFg;

        var slider = s.sliderObject.AddComponent<BabySlider>();
        slider._movementTime = SlideTime;
        slider._movingPositions = s.slidePath;

        var miniGame = Shapes.Empty(s.producerObject.transform, "FirstBabyMiniGame").AddComponent<FirstBabyMiniGame>();

        // Stored on the station because Wire reads it from there to fill the level controller's
        // list.
        s.producer = s.producerObject.AddComponent<BabyProducer>();
        s.producer._mainConfig = main;
        s.producer._heartsFx = s.hearts;
        s.producer._heartsFxMinigame = s.heartsMiniGame;
        s.producer._collider = s.tapCollider;
        // The auto-click hand comes with the bonus layer, which builds it on autoClickHandObject.
        s.producer._tutorialGirlTap = s.tapHint;

        s.girl = s.girlObject.AddComponent<Girl>();
        var g = s.girl;
        var f = s.figure;
        g._head = f.head;
        g._eyesMeshRenderer = f.eyes;
        // The blend shape and material indices come from GirlFigureParts, the same place as the
        // figure, so they must change together with the figure's meshes and material order.
        g._eyesBlendShapeIndex = GirlFigureParts.EyesBlendShape;
        g._isWithFaceFade = false;
        g._normalFaceMaterialIndex = GirlFigureParts.FaceMaterialIndex;
        g._redFaceMaterial = f.redFace;
        g._normalMaterial = f.normalFace;
        g._mainConfig = main;
        g._babyContainerTemplate = containerTemplate;
        g._skinnedMeshRenderer = f.body;
        g._bellyBlendShapeIndex = GirlFigureParts.BellyBlendShape;
        g._spawnPos = f.spawnPos;
        g._girlUnlockButton = ub;
        g._girlUpgradePanel = p;
        g._textFade = fade;
        g._babyProgressSlider = progress;
        g._firstBabyMiniGame = miniGame;
        // The floor gives its girls no permission panel, so code that uses this field has to
        // accept null.
        g._permissionPanel = null;
        // The listener captures this local and not the station, so it keeps hiding this very seat
        // even if the station's field is changed later.
        var emptySeat = s.emptySeat;
        g._onOpenEvent.AddListener(() => emptySeat.SetActive(false), s.producerObject);
    }

    /// <summary>
    /// The view must supply at least two carriers, triggers and seat sets. Carrier k takes entry k
    /// of each, while both follow the same route.
    /// </summary>
    private static void WireTransport(TransportView t, MainConfig main)
    {
        var conveyor = t.conveyor.AddComponent<Conveyor>();
        conveyor._mainConfig = main;
        conveyor._conveyorMaterial = t.beltMaterial;

        var carriers = new BabiesCarrier[2];
        for (int k = 0; k < 2; k++)
        {
            carriers[k] = t.carriers[k].AddComponent<BabiesCarrier>();
            carriers[k]._movementSpeed = CarrierSpeed;
            // Exactly one of the pair is marked as first: index 0. Index 1 is the partner whose
            // trigger is switched off below.
            carriers[k]._isFirstCarrier = k == 0;
            carriers[k]._collider = t.carrierTriggers[k];
            carriers[k]._positions = t.seats[k];
            carriers[k]._carrierPositions = t.route;
        }
        // The cross links wait until the loop is done, since each carrier needs the other's
        // component to exist.
        carriers[0]._otherCarrier = carriers[1];
        carriers[1]._otherCarrier = carriers[0];
        // The partner waits out of sight with its trigger off until it is called back.
        t.carrierTriggers[1].enabled = false;
    }

    /// <summary>
    /// The baby keeps a reference to the given array, so babies set up with the same array share it
    /// and an edit to one entry reaches them all.
    /// </summary>
    public static void SetupBaby(Baby baby, Vector3[] poses) => baby._localPositions = poses;

    /// <summary>
    /// The order of the colliders matters: in the floor's container template entry 0 fits a sitting
    /// baby and entry 1 a lying one, so an array passed here should keep that order.
    /// </summary>
    public static void SetupContainer(BabyContainer container, Rigidbody body, Collider[] colliders)
    {
        container._rigidbody = body;
        container._colliders = colliders;
    }
}
