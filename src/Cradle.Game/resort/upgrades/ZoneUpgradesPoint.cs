namespace _CLIENT.Scripts.MetaScene;

/// <summary>An upgrade spot in a zone: standing on its activation point opens the upgrade screen of that zone.</summary>
public sealed class ZoneUpgradesPoint : Component
{
    public int _zoneIndex;
    private MetaUIManager? _metaUIManager;

    protected override void Awake() => _metaUIManager = GlobalReferencesManager.Instance?.GetReference<MetaUIManager>();

    public void ShowScreen() => _metaUIManager?.ShowUpgradesScreen(_zoneIndex);
}
