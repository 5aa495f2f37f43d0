namespace Cradle.Game.Resort;

/// <summary>The kinds of rest point the resort has.</summary>
public enum RestKind { Pool, Bike, Massage, Racetrack, Tv, Yoga }

/// <summary>A fenced zone: its upgrade-zone index, its purchase, and where it lies.</summary>
public sealed record ZoneSpot(string name, int upgradeZone, int item, int cost, int prerequisite, Vector2 centre, int side);

/// <summary>One rest point: its kind, the item that buys it and where it stands inside its zone (u towards the path, v along it).</summary>
public sealed record PointSpot(string name, RestKind kind, int zone, int item, int cost, int prerequisite, Vector2 local, bool tutorial = false);

/// <summary>
/// Every position of the resort in one place. The world is a strip along −z: the gate and the reception at the
/// near end (+z, where the camera starts), a central path, and fenced zones on either side of it. Inside a zone,
/// positions are given in its own frame: u points towards the path and v along it, so the left and right zones
/// are mirror images.
/// </summary>
public static class ResortLayout
{
    public static readonly Vector2 GroundMin = new(-11.5f, -31f);
    public static readonly Vector2 GroundMax = new(11.5f, 12.5f);
    public const float PathHalfWidth = 1.25f;
    public const float ZoneHalf = 4f;
    public const float GateHalfWidth = 1.2f;
    public const float FenceHeight = 0.8f;

    public static readonly Vector3 PlayerStart = new(1.2f, 0, 5.5f);
    /// <summary>Camera placement relative to the character: above and behind it.</summary>
    public static readonly Vector3 CameraOffset = new(0, 20.5f, 11f);

    public static readonly Vector3 ExitGate = new(0, 0, 11.6f);
    public static readonly Vector3 GirlsSpawn = new(1.9f, 0, 10.6f);
    public static readonly Vector3 GirlsExit = new(1.9f, 0, 10.8f);
    public static readonly Vector3 ReceptionDesk = new(-3.4f, 0, 8.0f);
    /// <summary>The reception line, front first, facing the desk.</summary>
    public static readonly Vector3[] Reception =
    {
        new(-2.2f, 0, 8.0f), new(-1.6f, 0, 7.0f), new(-1.6f, 0, 5.9f), new(-1.6f, 0, 4.8f),
    };
    public const float ReceptionYaw = -90f;

    /// <summary>Purchasable items in save order: zones first on their row, each point after its zone.</summary>
    public static readonly ZoneSpot[] Zones =
    {
        new("Pools", 0, 0, 5, -1, new Vector2(-6.0f, -3.5f), +1),
        new("Gym", 1, 3, 10, 0, new Vector2(6.0f, -3.5f), -1),
        new("Spa", 2, 6, 15, 3, new Vector2(-6.0f, -13.5f), +1),
        new("Track", 3, 9, 20, 6, new Vector2(6.0f, -13.5f), -1),
        new("Lounge", 4, 11, 25, 9, new Vector2(-6.0f, -23.5f), +1),
    };

    /// <summary>Rest points in the order of their save records.</summary>
    public static readonly PointSpot[] Points =
    {
        new("Pool 1", RestKind.Pool, 0, 1, 3, 0, new Vector2(-0.6f, 2.0f), tutorial: true),
        new("Pool 2", RestKind.Pool, 0, 2, 8, 1, new Vector2(-0.6f, -2.0f)),
        new("Bike 1", RestKind.Bike, 1, 4, 4, 3, new Vector2(-0.4f, 1.8f)),
        new("Bike 2", RestKind.Bike, 1, 5, 6, 4, new Vector2(-0.4f, -1.8f)),
        new("Massage 1", RestKind.Massage, 2, 7, 6, 6, new Vector2(-0.8f, 2.0f)),
        new("Massage 2", RestKind.Massage, 2, 8, 8, 7, new Vector2(-0.8f, -2.0f)),
        new("Racetrack", RestKind.Racetrack, 3, 10, 8, 9, new Vector2(-0.6f, 0f)),
        new("TV", RestKind.Tv, 4, 12, 8, 11, new Vector2(-0.9f, 2.4f)),
        new("Yoga", RestKind.Yoga, 4, 13, 8, 11, new Vector2(-0.6f, -2.4f)),
    };

    public const int ItemCount = 14;

    /// <summary>A zone-frame point in the world.</summary>
    public static Vector3 World(ZoneSpot zone, float u, float v, float y = 0) =>
        new(zone.centre.X + zone.side * u, y, zone.centre.Y + v);

    /// <summary>The yaw that faces +u (towards the path) in a zone.</summary>
    public static float YawToPath(ZoneSpot zone) => zone.side > 0 ? 90f : -90f;

    /// <summary>The gate of a zone: in its fence on the path side.</summary>
    public static Vector3 Gate(ZoneSpot zone) => World(zone, ZoneHalf, 0);

    /// <summary>
    /// How far across the path, from a zone's fence, standing in front of its gate offers the zone: its half of the
    /// path, short of the middle, where the zone facing it takes over.
    /// </summary>
    public const float GateOfferReach = 1.9f;

    /// <summary>Where standing offers a closed zone: on the path in front of its gate, in the middle of its offer's ground.</summary>
    public static Vector3 ZoneOffer(ZoneSpot zone) => World(zone, ZoneHalf + 1.2f, 0);

    /// <summary>The ground a rest point stands on (x along the zone's u, z along v); standing on it offers the point.</summary>
    public static Vector3 PointFootprint(RestKind kind) => kind switch
    {
        RestKind.Racetrack => new Vector3(5.6f, 2, 3.6f),
        RestKind.Pool => new Vector3(5.4f, 2, 3.2f),
        _ => new Vector3(2.6f, 2, 2.6f),
    };

    /// <summary>
    /// Where the way to a closed rest point is shown: on its ground, towards the path the player comes from, clear of
    /// the price tag over its middle.
    /// </summary>
    public static Vector3 PointOffer(ZoneSpot zone, PointSpot spot) =>
        World(zone, spot.local.X + PointFootprint(spot.kind).X / 2 - 0.6f, spot.local.Y);

    /// <summary>A zone's upgrade spot: on the path's edge beside its gate, out of the way of the walk along the path.</summary>
    public static Vector3 UpgradeSpot(ZoneSpot zone) => World(zone, ZoneHalf + 0.75f, 2.6f);

    /// <summary>
    /// The camera follows a point this far into the resort (−z) from the character, to show more of the way ahead; this
    /// far, the pools zone's name and price at the start sit below the gear in the top-left corner, not under it.
    /// </summary>
    public const float CameraLookAhead = -4f;

    public static Vector3 CameraStart => CameraStartFor(PlayerStart);

    public static Vector3 CameraStartFor(Vector3 player) => player + new Vector3(0, 0, CameraLookAhead) + CameraOffset;

    /// <summary>Closer than this to the exit gate, a visit starts at the reception: the gate would send the manager straight back.</summary>
    public const float ExitClearance = 2.5f;

    /// <summary>
    /// Where a visit starts: where the manager stood when the last one ended, or at the reception on the first visit,
    /// and when that spot is off the ground or by the exit gate.
    /// </summary>
    public static Vector3 VisitStart(GameData? data)
    {
        if (data is null || !data.metaPlayerPlaced) return PlayerStart;
        var at = new Vector3(data.metaPlayerX, 0, data.metaPlayerZ);
        const float edge = 0.5f;
        bool onGround = at.X >= GroundMin.X + edge && at.X <= GroundMax.X - edge && at.Z >= GroundMin.Y + edge && at.Z <= GroundMax.Y - edge;
        if (!onGround || Vector3.Distance(at, ExitGate) < ExitClearance) return PlayerStart;
        return at;
    }
}
