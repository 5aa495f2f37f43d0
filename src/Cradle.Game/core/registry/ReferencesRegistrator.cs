/// <summary>Registers its scene objects with the scene's registry in its creation step, in array order.</summary>
public sealed class ReferencesRegistrator : Component
{
    /// <summary>Set by the scene builder.</summary>
    public EngineObject[] _links = Array.Empty<EngineObject>();

    protected override void Awake()
    {
        var registry = GlobalReferencesManager.Instance;
        if (registry is null)
        {
            Debug.LogError($"'{gameObject.name}': no registry in the scene; the registry must be created before its registrators");
            return;
        }
        foreach (var link in _links) registry.AddReference(link);
    }
}
