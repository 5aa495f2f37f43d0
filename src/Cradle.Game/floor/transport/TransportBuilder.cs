using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Floor.Transport;

/// <summary>The belt in front of the row, the two carriers at its end and their route, as built.</summary>
internal sealed class TransportView
{
    public GameObject conveyor = null!;
    public Material beltMaterial = null!;
    public BoxCollider beltTrigger = null!;
    public GameObject[] carriers = new GameObject[2];
    public Transform[][] seats = new Transform[2][];
    public BoxCollider[] carrierTriggers = new BoxCollider[2];
    /// <summary>0: where a returning carrier reappears; 1: the loading position; 2: where a full carrier drives to.</summary>
    public Transform[] route = new Transform[3];
}

/// <summary>The belt in front of the row and the two carriers at its end, with their components wired.</summary>
public static class TransportBuilder
{
    public const float CarrierSpeed = 7f;

    public static (Conveyor conveyor, BabiesCarrier[] carriers) Build(int girls, MainConfig main)
    {
        var view = BuildView(girls);
        return (WireConveyor(view, main), WireCarriers(view));
    }

    private static TransportView BuildView(int girls)
    {
        var v = new TransportView();
        float start = FloorLayout.BeltStartX, end = FloorLayout.BeltEndX(girls);
        float length = end - start;
        var (belt, material) = PropBuilders.Conveyor(length, FloorLayout.BeltWidth);
        belt.transform.position = new Vector3((start + end) / 2, FloorLayout.BeltTop - 0.06f, FloorLayout.BeltZ);
        v.conveyor = belt;
        v.beltMaterial = material;
        // The belt's trigger: a thin slab over its surface, so a sliding baby only touches it as it lands.
        v.beltTrigger = belt.AddComponent<BoxCollider>();
        v.beltTrigger.isTrigger = true;
        v.beltTrigger.center = new Vector3(0, 0.22f, 0);
        v.beltTrigger.size = new Vector3(length, 0.32f, FloorLayout.BeltWidth);

        var routeRoot = Shapes.Empty(null, "CarrierRoute").transform;
        v.route[0] = Shapes.Empty(routeRoot, "ReturnPos", FloorLayout.CarrierReturn(girls)).transform;
        v.route[1] = Shapes.Empty(routeRoot, "LoadingPos", FloorLayout.CarrierLoading(girls)).transform;
        v.route[2] = Shapes.Empty(routeRoot, "ExitPos", FloorLayout.CarrierExit(girls)).transform;

        var colours = new[] { Palette.CarrierPink, Palette.CarrierBlue };
        for (int k = 0; k < 2; k++)
        {
            var (truck, seats) = PropBuilders.Carrier(colours[k]);
            truck.name = $"BabiesCarrier {k + 1}";
            truck.AddComponent(new StaticBatch("carrier/" + k)); // seated cradles are added later and draw on their own
            truck.transform.position = k == 0 ? v.route[1].position : v.route[0].position;
            v.carriers[k] = truck;
            v.seats[k] = seats;
            var trigger = truck.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.center = new Vector3(0, 0.85f, 0);
            trigger.size = new Vector3(4.1f, 0.8f, 2.3f);
            v.carrierTriggers[k] = trigger;
        }
        return v;
    }

    private static Conveyor WireConveyor(TransportView t, MainConfig main)
    {
        var conveyor = t.conveyor.AddComponent<Conveyor>();
        conveyor._mainConfig = main;
        conveyor._conveyorMaterial = t.beltMaterial;
        return conveyor;
    }

    private static BabiesCarrier[] WireCarriers(TransportView t)
    {
        var carriers = new BabiesCarrier[2];
        for (int k = 0; k < 2; k++)
        {
            carriers[k] = t.carriers[k].AddComponent<BabiesCarrier>();
            carriers[k]._movementSpeed = CarrierSpeed;
            carriers[k]._isFirstCarrier = k == 0;
            carriers[k]._collider = t.carrierTriggers[k];
            carriers[k]._positions = t.seats[k];
            carriers[k]._carrierPositions = t.route;
        }
        carriers[0]._otherCarrier = carriers[1];
        carriers[1]._otherCarrier = carriers[0];
        // The partner waits out of sight with its trigger off until it is called back.
        t.carrierTriggers[1].enabled = false;
        return carriers;
    }
}
