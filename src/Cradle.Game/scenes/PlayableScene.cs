using Cradle.Game.Rewards.Ads;
using Cradle.Game.Services.Settings;
using Cradle.Game.Notices;
using Cradle.Game.UI.Settings;

namespace Cradle.Game.Scenes;

/// <summary>
/// The skeleton every playable scene is built on, in the order its parts must exist: the registry, the
/// registrator, the state owner that loads the save, the ads layer, the settings screen, then the scene's own content; the build ends
/// when the content is done, and only then does anything wake. A new scene writes its content and nothing else.
/// </summary>
public sealed class PlayableScene
{
    private readonly List<EngineObject> _references = new();

    public GlobalReferencesManager registry { get; }
    public ReferencesRegistrator registrator { get; }
    /// <summary>The ads controller and the interstitial popup; the content tells it where coins land and what blocks it.</summary>
    public AdsLayer ads { get; private set; } = null!;
    /// <summary>The settings screen (Esc opens it); the content puts a gear for it in its HUD.</summary>
    public SettingsScreen settings { get; private set; } = null!;

    /// <summary>What the registrator will register, in order: the state owner, the ads layer, then the content's.</summary>
    public IReadOnlyList<EngineObject> references => _references;

    private PlayableScene()
    {
        registry = new GameObject(nameof(GlobalReferencesManager)).AddComponent<GlobalReferencesManager>();
        registrator = new GameObject(nameof(ReferencesRegistrator)).AddComponent<ReferencesRegistrator>();
    }

    /// <summary>Puts <paramref name="reference"/> in the scene's registry, where components look it up by type.</summary>
    public T Register<T>(T reference) where T : EngineObject
    {
        _references.Add(reference);
        return reference;
    }

    /// <summary>
    /// Builds a scene whose state owner <typeparamref name="TStateOwner"/> loads the save in its creation step (the
    /// floor's level controller, or <see cref="SceneSaveState"/>); <paramref name="content"/> gets it to fill in.
    /// </summary>
    public static TContent Build<TStateOwner, TContent>(AdsConfig adsConfig, Func<PlayableScene, TStateOwner, TContent> content,
        AdsSettings? adsSettings = null) where TStateOwner : Component, new()
    {
        using var scope = World.Build();
        var scene = new PlayableScene();
        var owner = scene.Register(new GameObject(typeof(TStateOwner).Name).AddComponent<TStateOwner>());
        // Beside the owner's own save points: a save soon after every purchase or reward, and now and then.
        owner.gameObject.AddComponent<AutoSave>();
        scene.AddAds(adsConfig, adsSettings);
        scene.AddSettings();
        SaveProblemNoticeBuilder.Build();
        var built = content(scene, owner);
        scene.End();
        return built;
    }

    /// <summary>A scene without a state owner: the save record is already in memory (test rigs of a single layer).</summary>
    public static TContent Build<TContent>(AdsConfig adsConfig, Func<PlayableScene, TContent> content, AdsSettings? adsSettings = null)
    {
        using var scope = World.Build();
        var scene = new PlayableScene();
        scene.AddAds(adsConfig, adsSettings);
        scene.AddSettings();
        var built = content(scene);
        scene.End();
        return built;
    }

    private void AddAds(AdsConfig adsConfig, AdsSettings? adsSettings)
    {
        ads = AdsLayerBuilder.Build(adsConfig, adsSettings);
        foreach (var reference in ads.references) Register(reference);
    }

    private void AddSettings()
    {
        settings = SettingsLayerBuilder.Build(FloorScenes.First);
        ads.HoldBackDuring(new[] { settings._view });
    }

    private void End() => registrator._links = _references.ToArray();
}
