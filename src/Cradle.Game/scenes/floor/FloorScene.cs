using Cradle.Game.Floor.Girls;
using Cradle.Game.UI.Hud;

namespace Cradle.Game.Scenes.Floor;

/// <summary>
/// What a production-floor builder has made, handed to the extra builders (the bonus layer and the like) so that
/// they can add their objects to the scene before anything wakes.
/// </summary>
public sealed class FloorScene
{
    public PlayableScene playable = null!;
    public int levelIndex;
    /// <summary>The scene's copy of the level's tuning, its girls carrying their babies' templates.</summary>
    public LevelConfig levelConfig = null!;
    public MainConfig mainConfig = null!;
    public LevelController levelController = null!;
    public UIManager uiManager = null!;
    public BonusesController bonusesController = null!;
    public AnalyticsController analyticsController = null!;
    public DebugMenu debugMenu = null!;
    public StarsData starsData = null!;
    public Camera mainCamera = null!;
    public Transform worldCanvas = null!;
    public HudView hud = null!;
    public WelcomeBackCard welcomeBack = null!;
    public readonly List<GirlStation> girls = new();

    /// <summary>Puts an object in the scene's registry. Extra builders may add theirs.</summary>
    public void AddReference(EngineObject reference) => playable.Register(reference);
}
