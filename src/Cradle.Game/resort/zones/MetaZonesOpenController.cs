namespace _CLIENT.Scripts.MetaScene;

/// <summary>The resort's purchasable zones and points, in the order that fixes their save indices.</summary>
public sealed class MetaZonesOpenController : Component
{
    public ZoneOpenInfo[] _zonesOpenInfos = Array.Empty<ZoneOpenInfo>();

    protected override void Awake() => Initialize();

    public void Initialize()
    {
        for (int i = 0; i < _zonesOpenInfos.Length; i++) _zonesOpenInfos[i].zone.Initialize(i, _zonesOpenInfos[i].cost, this);
    }

    public void OnZoneBuy(MetaZoneToOpen zone) => SendZoneOpenEvents(zone);

    /// <summary>Reports the opening of an item, named by its scene object.</summary>
    public void SendZoneOpenEvents(MetaZoneToOpen zone) => ZoneAnalytics.ReportZoneOpen(zone.gameObject.name);
}
