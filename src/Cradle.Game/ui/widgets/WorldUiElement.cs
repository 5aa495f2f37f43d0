/// <summary>
/// An interface element built beside a scene object that moves itself onto the HUD's world canvas, keeping where it
/// is, and removes the holder it was built in.
/// </summary>
public sealed class WorldUiElement : Component
{
    protected override void Awake()
    {
        var ui = GlobalReferencesManager.Instance?.GetReference<UIManager>();
        if (ui is null)
        {
            Debug.LogWarning($"'{gameObject.name}': no HUD in the registry to carry this world element");
            return;
        }
        var holder = transform.parent;
        var canvas = ui.worldCanvas.gameObject.GetComponent<Canvas>();
        if (canvas is not null) canvas.AdoptKeepingWorldPosition(transform);
        else transform.SetParent(ui.worldCanvas, worldPositionStays: true);
        if (holder is not null) Destroy(holder.gameObject);
    }
}
