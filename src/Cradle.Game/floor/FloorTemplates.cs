using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Floor;

/// <summary>The templates the floor creates at run time: a baby of each kind and the cradle that carries it.</summary>
public static class FloorTemplates
{
    /// <summary>The pose positions of the baby in its cradle: lying, lying, sitting up, sitting up.</summary>
    public static readonly Vector3[] BabyPoses =
    {
        new(0, 0.14f, 0.02f), new(0, 0.14f, -0.04f), new(0, 0.18f, 0.05f), new(0, 0.18f, -0.02f),
    };

    public static Template<Baby> Baby(string displayName, Color onesie) =>
        new(displayName, () =>
        {
            var go = PropBuilders.Baby(displayName, onesie);
            go.transform.localScale = new Vector3(0.85f);
            go.AddComponent(new StaticBatch("baby/" + displayName)); // one baked mesh per kind: a full truck is 90 of these
            return Seated(go.AddComponent<Baby>());
        });

    /// <summary>A baby that takes its pose positions, so it sits inside its cradle rather than on the hood.</summary>
    public static T Seated<T>(T baby) where T : Baby
    {
        baby._animator = baby.gameObject.AddComponent<Animator>();
        baby._localPositions = BabyPoses;
        return baby;
    }

    public static Template<BabyContainer> Container() =>
        new("BabyContainer", () =>
        {
            var go = PropBuilders.Cradle(Palette.CradleTrim);
            go.AddComponent(new StaticBatch("cradle")); // its baby, added as a child later, keeps its own batch
            var body = go.AddComponent<Rigidbody>();
            body.useGravity = false;
            // Entry 0 fits a sitting baby (poses 2, 3), entry 1 a lying one (poses 0, 1).
            var sitting = go.AddComponent<BoxCollider>();
            sitting.center = new Vector3(0, 0.24f, 0);
            sitting.size = new Vector3(0.56f, 0.48f, 0.8f);
            var lying = go.AddComponent<BoxCollider>();
            lying.center = new Vector3(0, 0.17f, 0);
            lying.size = new Vector3(0.56f, 0.34f, 0.8f);
            lying.enabled = false;
            var container = go.AddComponent<BabyContainer>();
            container._rigidbody = body;
            container._colliders = new Collider[] { sitting, lying };
            return container;
        });
}
