using Cradle.Game.Progression.Panels;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Floor.Girls;

/// <summary>
/// One girl's place in the row: her producer (the tap target), the girl with her figure, the slide down to the belt,
/// the heart effects and the auto-click hand's anchor, with her components wired. Her interface lives on the world
/// canvas (GirlPanelBuilder).
/// </summary>
public static class GirlStationBuilder
{
    public const float SlideTime = 0.55f;

    /// <summary>Builds her place in the row, her interface on <paramref name="worldCanvas"/>, and wires her components.</summary>
    /// <param name="look">Which hair, dress and colours she wears (levels dress their girls differently).</param>
    public static GirlStation Build(int index, int look, GirlSettings tuning, MainConfig main, Transform parent, Transform worldCanvas,
        Template<BabyContainer> containerTemplate)
    {
        var s = new GirlStation { index = index, look = look, name = tuning.name };
        float x = FloorLayout.GirlX(index);

        var producerGo = new GameObject($"BabyProducer {index} {tuning.name}");
        producerGo.transform.SetParent(parent, worldPositionStays: false);
        producerGo.transform.position = new Vector3(x, 0, 0);
        producerGo.layer = FloorLayout.GirlsLayer;
        s.producerObject = producerGo;
        var pt = producerGo.transform;

        // A round rug that stays when the girl is away: the row keeps its rhythm with locked seats too.
        var (_, dress, accent) = Palette.Girls[look % Palette.Girls.Length];
        Shapes.Part(pt, "Rug", PrimitiveShape.Cylinder, Shapes.Mat(accent), new(0, 0.01f, 0.1f), new(2.3f, 0.02f, 1.7f));
        Shapes.Part(pt, "RugRim", PrimitiveShape.Cylinder, Shapes.Mat(dress), new(0, 0.005f, 0.1f), new(2.5f, 0.015f, 1.9f));

        s.emptySeat = PropBuilders.EmptyArmchair(pt, accent);

        var girlGo = new GameObject(tuning.name);
        girlGo.transform.SetParent(pt, worldPositionStays: false);
        s.girlObject = girlGo;
        s.figure = GirlFigureBuilder.Build(girlGo.transform, look);

        // The tap target covers her whole figure and chair, not the slide in front of her.
        s.tapCollider = producerGo.AddComponent<BoxCollider>();
        s.tapCollider.isTrigger = true;
        s.tapCollider.center = new Vector3(0, 1.1f, -0.05f);
        s.tapCollider.size = new Vector3(1.5f, 2.3f, 1.1f);

        s.hearts = AddHearts(pt, "HeartsFx", 1, 0);
        s.heartsMiniGame = AddHearts(pt, "HeartsFxMinigame", 0, 6);

        // The slide: from her lap, out over the edge of the rug, down onto the belt.
        var slider = new GameObject("BabySlider");
        slider.transform.SetParent(pt, worldPositionStays: false);
        s.sliderObject = slider;
        var spawn = s.figure.spawnPos.localPosition;
        s.slidePath = new[]
        {
            Shapes.Empty(slider.transform, "Point0", spawn + new Vector3(0, 0.25f, 0.35f)).transform,
            Shapes.Empty(slider.transform, "Point1", new Vector3(0.05f, 0.95f, FloorLayout.BeltZ - 0.1f)).transform,
            // The last stretch runs along the belt, so the cradle lands facing the way the belt goes.
            Shapes.Empty(slider.transform, "Point2", new Vector3(0.35f, FloorLayout.BeltTop + 0.04f, FloorLayout.BeltZ)).transform,
            Shapes.Empty(slider.transform, "Point3", new Vector3(0.8f, FloorLayout.BeltTop + 0.04f, FloorLayout.BeltZ)).transform,
        };

        GirlPanelBuilder.Build(s, worldCanvas, free: tuning.openPrice <= 0);
        // The scene owns the templates: the tuning table names the kind, the scene gives it a body.
        var (babyName, onesie) = BabyKinds.Get(tuning.babyKind, index, tuning.name);
        s.babyName = babyName;
        s.babyTemplate = FloorTemplates.Baby(babyName, onesie);
        s.settings = tuning.WithBabyTemplate(s.babyTemplate);
        Wire(s, main, containerTemplate);
        return s;
    }

    private static void Wire(GirlStation s, MainConfig main, Template<BabyContainer> containerTemplate)
    {
        var slider = s.sliderObject.AddComponent<BabySlider>();
        slider._movementTime = SlideTime;
        slider._movingPositions = s.slidePath;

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
        g._girlUnlockButton = s.unlockButton;
        g._girlUpgradePanel = s.upgradePanel;
        g._textFade = s.textFade;
        g._babyProgressSlider = s.progressSlider;
        g._permissionPanel = null;
        var emptySeat = s.emptySeat;
        g._onOpenEvent.AddListener(() => emptySeat.SetActive(false), s.producerObject);
    }

    private static ParticleEmitter AddHearts(Transform parent, string name, int burst, int miniGameBurst)
    {
        var go = Shapes.Empty(parent, name, new Vector3(0, 1.55f, 0.45f));
        var fx = go.AddComponent<ParticleEmitter>();
        fx.shape = ParticleShape.Heart;
        fx.startColor = Palette.HeartsFrom;
        fx.startColorMax = Palette.HeartsTo;
        fx.startSize = new ParticleRange(0.28f, 0.42f);
        fx.startSpeed = new ParticleRange(1.6f, 2.6f);
        fx.lifetime = new ParticleRange(0.8f, 1.1f);
        fx.gravity = -0.6f;
        fx.drag = 1.2f;
        fx.spreadAngle = 35f;
        fx.direction = Vector3.Normalize(new Vector3(0, 1f, 0.35f));
        fx.endSizeMultiplier = 0.7f;
        fx.fadeOut = 0.4f;
        fx.burstCount = Math.Max(burst, miniGameBurst);
        fx.maxParticles = 48;
        return fx;
    }
}
