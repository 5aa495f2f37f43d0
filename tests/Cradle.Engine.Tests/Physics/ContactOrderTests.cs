using System.Numerics;
using Cradle.Engine;
using static Cradle.Engine.Tests.Physics.PhysicsScene;

namespace Cradle.Engine.Tests.Physics;

/// <summary>
/// Contacts come in the order of the registered pairs, whatever the positions, and a push inside a step is seen
/// by the pairs tested after it in that same step.
/// </summary>
public class ContactOrderTests
{
    [Fact]
    public void SimultaneousEntersFollowRegistrationOrderNotPosition()
    {
        Reset();
        ContactLog.Lines.Clear();
        var zone = Add<BoxCollider>("zone", new Vector3(0, 0, 0), c => { c.isTrigger = true; c.size = new Vector3(4, 2, 2); });
        zone.gameObject.AddComponent<ContactLog>();
        // Registered from right to left, so x order is the reverse of registration order.
        foreach (var (name, x) in new[] { ("p1", 1.5f), ("p2", 0f), ("p3", -1.5f), ("far", 9f) })
            Body(Add<SphereCollider>(name, new Vector3(x, 0, 0), c => c.radius = 0.3f), kinematic: true);
        Frames(1);

        Assert.Equal(["zone: enter p1", "zone: enter p2", "zone: enter p3"], ContactLog.Lines);
    }

    [Fact]
    public void BodyPushedOutOfASolidEntersATriggerInTheSameStep()
    {
        Reset();
        ContactLog.Lines.Clear();
        Cradle.Engine.Physics.groundEnabled = false;
        // The body overlaps the wall by 0.7 along x; pushed out along +x it reaches into the trigger, which its
        // starting bounds did not touch.
        var body = Add<BoxCollider>("body", new Vector3(0.8f, 0, 0));
        Body(body, gravity: false);
        Add<BoxCollider>("wall", Vector3.Zero, c => c.size = new Vector3(2, 2, 2));
        var trigger = Add<BoxCollider>("trigger", new Vector3(2.2f, 0, 0), c => { c.isTrigger = true; c.size = new Vector3(0.6f, 0.6f, 0.6f); });
        trigger.gameObject.AddComponent<ContactLog>();
        Frames(1);

        Assert.Equal(1.5f, body.transform.position.X, 3);
        Assert.Equal(["trigger: enter body"], ContactLog.Lines);
    }

    [Fact]
    public void RestingKinematicPileStillMeetsTriggersAndDynamicBodies()
    {
        Reset();
        ContactLog.Lines.Clear();
        Cradle.Engine.Physics.groundEnabled = false;
        // A pile of kinematic boxes on top of each other (they never pair among themselves), a trigger across it,
        // and a dynamic box dropped into its side.
        for (int i = 0; i < 30; i++)
            Body(Add<BoxCollider>($"pile{i}", new Vector3(0, i * 0.1f, 0)), kinematic: true);
        var sensor = Add<BoxCollider>("sensor", new Vector3(0, 1.55f, 0), c => { c.isTrigger = true; c.size = new Vector3(0.2f, 0.2f, 0.2f); });
        sensor.gameObject.AddComponent<ContactLog>();
        var faller = Add<BoxCollider>("faller", new Vector3(0.9f, 0.5f, 0));
        faller.gameObject.AddComponent<ContactLog>();
        Body(faller, gravity: false);
        Frames(1);

        // Boxes 10 to 21 reach the sensor (y 1.45 to 1.65); they enter in registration order.
        Assert.Equal(Enumerable.Range(10, 12).Select(i => $"sensor: enter pile{i}"), ContactLog.Lines.Where(l => l.StartsWith("sensor")));
        Assert.Contains("faller: hit pile0", ContactLog.Lines);
        Assert.True(faller.transform.position.X >= 1f - 1e-4f, "the dynamic box is pushed clear of the pile");
    }

    [Fact]
    public void ABodyMovedAndLookedAtByAQueryBetweenStepsStillEntersOnTheNextStep()
    {
        Reset();
        ContactLog.Lines.Clear();
        var zone = Add<BoxCollider>("zone", Vector3.Zero, c => { c.isTrigger = true; c.size = new Vector3(2, 2, 2); });
        zone.gameObject.AddComponent<ContactLog>();
        var crate = Add<BoxCollider>("crate", new Vector3(10, 0, 0));
        Body(crate, kinematic: true);
        Frames(2);

        // The ray rebuilds the moved crate's shape outside any step: the step after must still see where it is now.
        crate.transform.position = new Vector3(0.5f, 0, 0);
        Assert.True(Cradle.Engine.Physics.Raycast(new Vector3(0.5f, 5, 0), -Vector3.UnitY, out _, 10, queryTriggers: false));
        Frames(1);

        Assert.Equal(["zone: enter crate"], ContactLog.Lines);
    }

    public enum Kind { BodilessTrigger, KinematicTrigger, DynamicTrigger, KinematicSolid, StaticSolid }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScatteredMixEntersEveryAllowedPairInRegistrationOrder(bool triggersNeedRigidbody)
    {
        Reset();
        ContactLog.Lines.Clear();
        Cradle.Engine.Physics.groundEnabled = false;
        Cradle.Engine.Physics.triggersNeedRigidbody = triggersNeedRigidbody;
        // Spheres of every kind strewn over a small square, so that each kind meets each other kind many times.
        var random = new System.Random(7);
        var placed = new List<(string name, Kind kind, Vector3 at, float radius)>();
        for (int i = 0; i < 60; i++)
        {
            var kind = (Kind)random.Next(5);
            var at = new Vector3((float)random.NextDouble() * 8, 5, (float)random.NextDouble() * 3);
            float radius = 0.2f + (float)random.NextDouble() * 0.6f;
            string name = $"{kind}{i}";
            var c = Add<SphereCollider>(name, at, c => { c.radius = radius; c.isTrigger = kind <= Kind.DynamicTrigger; });
            c.gameObject.AddComponent<ContactLog>();
            if (kind is Kind.KinematicTrigger or Kind.KinematicSolid) Body(c, kinematic: true);
            if (kind is Kind.DynamicTrigger) Body(c, gravity: false);
            placed.Add((name, kind, at, radius));
        }
        Frames(1);

        // Every overlapping pair with a trigger side and (unless switched off) a body, the lower registration first.
        var expected = new List<string>();
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                bool trigger = a.kind <= Kind.DynamicTrigger || b.kind <= Kind.DynamicTrigger;
                bool body = a.kind is not (Kind.BodilessTrigger or Kind.StaticSolid) || b.kind is not (Kind.BodilessTrigger or Kind.StaticSolid);
                if (!trigger || (triggersNeedRigidbody && !body) || Vector3.Distance(a.at, b.at) > a.radius + b.radius) continue;
                expected.Add($"{a.name}: enter {b.name}");
                expected.Add($"{b.name}: enter {a.name}");
            }
        Assert.True(expected.Count > 100, "the scene has pairs of every kind");
        Assert.Equal(expected, ContactLog.Lines);
    }
}
