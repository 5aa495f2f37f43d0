/*
 * Builds the small world that the transport tests share: two linked carriers, a conveyor and, on
 * request, cradles. The constructor wires the carriers and the belt by setting their fields
 * directly, and leaves them for the test to drive through its host. Container is static and
 * separate, so a test can add cradles at any point, with or without a rig. A GameTestHost has to
 * be created first.
 */
using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests.Floor;

/// <summary>
/// A belt along x (from −10 to 0) feeding a carrier whose trigger spans x −1..1 at the loading position, and the
/// partner carrier parked at its return point. Bodies float (no gravity) so only the belt moves them.
/// </summary>
internal sealed class TransportRig
{
    /// <summary>
    /// The route runs along x through these three points in this order, 20 apart. The first carrier
    /// starts at the loading point and the second at the return point.
    /// </summary>
    public static readonly Vector3 ReturnPoint = new(-20, 0, 0);
    public static readonly Vector3 LoadingPoint = Vector3.Zero;
    public static readonly Vector3 ExitPoint = new(20, 0, 0);

    public readonly MainConfig config;
    public readonly Material belt = new(Color.White);
    public BabiesCarrier first = null!, second = null!;
    public Conveyor conveyor = null!;

    /// <summary>
    /// The default carrier speed is so low that a departing carrier barely moves, which lets tests
    /// look at it just after it leaves. Tests that need an arrival pass a higher one.
    /// </summary>
    public TransportRig(float carrierSpeed = 0.01f, float conveyorSpeed = 4f, float conveyorTextureSpeed = 0.5f)
    {
        config = new() { conveyorSpeed = conveyorSpeed, conveyorTextureSpeed = conveyorTextureSpeed };
        using var scope = World.Build();
        var route = new[] { Point("Return", ReturnPoint), Point("Loading", LoadingPoint), Point("Exit", ExitPoint) };
        first = Carrier("First", true, LoadingPoint, route, carrierSpeed);
        second = Carrier("Second", false, ReturnPoint, route, carrierSpeed);
        // Each carrier needs the other, so the links can be set only once both exist.
        first._otherCarrier = second;
        second._otherCarrier = first;

        var belt = new GameObject("Conveyor");
        belt.transform.position = new Vector3(-5, 0, 0);
        // A box 10 long centred on x = -5 covers -10 to 0. It overlaps the carrier's trigger,
        // which starts at -1, so a cradle reaches the carrier before the belt ends.
        belt.AddComponent(new BoxCollider { isTrigger = true, size = new Vector3(10, 2, 2) });
        conveyor = belt.AddComponent<Conveyor>();
        conveyor._mainConfig = config;
        // The local variable belt is the game object and hides the field of the same name, so
        // this. is needed to reach the material whose offset the tests read.
        conveyor._conveyorMaterial = this.belt;
    }

    private static Transform Point(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go.transform;
    }

    /// <summary>
    /// Makes one carrier with its trigger, its seats and its route. Both carriers receive the same
    /// route array, so a change to it would affect the two.
    /// </summary>
    private static BabiesCarrier Carrier(string name, bool isFirst, Vector3 at, Transform[] route, float speed)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var trigger = go.AddComponent(new BoxCollider { isTrigger = true, size = new Vector3(2, 2, 2) });
        var seats = new Transform[BabiesCarrier.Seats];
        for (int i = 0; i < seats.Length; i++)
        {
            var seat = new GameObject("Seat " + i);
            seat.transform.SetParent(go.transform, worldPositionStays: false);
            // Seats are 0.02 apart, so each has its own position: seat 44 sits at x = 0.88. At a
            // height of 3 they are above the trigger, which reaches only to y = 1.
            seat.transform.localPosition = new Vector3(0.02f * i, 3f, 0);
            seats[i] = seat.transform;
        }
        var carrier = go.AddComponent<BabiesCarrier>();
        carrier._isFirstCarrier = isFirst;
        carrier._collider = trigger;
        carrier._positions = seats;
        carrier._carrierPositions = route;
        carrier._movementSpeed = speed;
        return carrier;
    }

    /// <summary>A container like the girls' template: the first collider on, the second off, a baby inside.</summary>
    public static BabyContainer Container(Vector3 at, Baby? baby = null)
    {
        BabyContainer container;
        using (World.Build())
        {
            var go = new GameObject("BabyContainer");
            go.transform.position = at;
            var body = go.AddComponent(new Rigidbody { useGravity = false });
            var lying = go.AddComponent(new BoxCollider { size = new Vector3(0.3f, 0.3f, 0.3f) });
            var sitting = go.AddComponent(new BoxCollider { size = new Vector3(0.3f, 0.4f, 0.3f) });
            sitting.enabled = false;
            container = go.AddComponent<BabyContainer>();
            container._rigidbody = body;
            // The order matters: index 0 is the lying collider and index 1 the sitting one, and
            // the container's _enabledCollider is an index into this array.
            container._colliders = new Collider[] { lying, sitting };
            if (baby is null)
            {
                var model = new GameObject("Baby");
                // The baby keeps its local position under the container instead of its world
                // position, so it moves along to wherever the cradle is placed.
                model.transform.SetParent(go.transform, worldPositionStays: false);
                baby = model.AddComponent<Baby>();
            }
            else baby.transform.SetParent(go.transform, worldPositionStays: false);
        }
        // Runs after the build scope has closed, when the body and colliders are assigned. It
        // gives the baby its pose, which decides the collider in use.
        container.Initialize(baby);
        return container;
    }
}
