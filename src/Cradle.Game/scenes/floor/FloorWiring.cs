using System.Numerics;
using Cradle.Engine;

/// <summary>Sets the editor fields of the floor's components on the objects the builders made.</summary>
public static class FloorWiring
{
    public static void Wire(FloorScene scene, TransportView transport, GameObject rig, Camera camera)
    {
        scene.AddReference(scene.uiManager);
        scene.AddReference(scene.levelController);
        scene.AddReference(scene.starsData);
        scene.AddReference(scene.bonusesController);
        scene.AddReference(scene.analyticsController);

        foreach (var s in scene.girls)
        {
            s.producer = s.producerObject.AddComponent<BabyProducer>();
            s.girl = s.girlObject.AddComponent<Girl>();
        }
    }

    public static void SetupBaby(Baby baby, Vector3[] poses) { }

    public static void SetupContainer(BabyContainer container, Rigidbody body, Collider[] colliders) { }
}
