using Cradle.Engine;
using _CLIENT.Scripts.Config;

namespace Cradle.Game.Scenes.Floor;

/// <summary>
/// What a production-floor builder has made, handed to the extra builders (the bonus layer and the like) so that
/// they can add their objects to the scene before anything wakes.
/// </summary>
public sealed class FloorScene
{
    public int levelIndex;
    public LevelConfig levelConfig = null!;
    public MainConfig mainConfig = null!;
    public GlobalReferencesManager registry = null!;
    public LevelController levelController = null!;
    public UIManager uiManager = null!;
    public BonusesController bonusesController = null!;
    public AnalyticsController analyticsController = null!;
    public StarsData starsData = null!;
    public Camera mainCamera = null!;
    public Transform worldCanvas = null!;
    public HudView hud = null!;
    public readonly List<GirlStation> girls = new();
    /// <summary>Objects that go into the scene's registry, in order. Extra builders may add theirs.</summary>
    public readonly List<EngineObject> references = new();

    public void AddReference(EngineObject reference) => references.Add(reference);
}
