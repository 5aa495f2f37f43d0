namespace _CLIENT.Scripts.MetaScene;

/// <summary>One purchasable item and its starting price in crystals.</summary>
public struct ZoneOpenInfo
{
    /// <summary>For authoring only.</summary>
    public string name;
    public MetaZoneToOpen zone;
    public int cost;
}
