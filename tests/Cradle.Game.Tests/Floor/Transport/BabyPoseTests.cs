/*
 * Checks how a baby's pose sets its place in the cradle and which of the container's two colliders
 * is in use, and how killing and scaling behave over time. The tests pose babies directly through
 * SetAnimation, or let TransportRig.Container initialize a container and read the outcome. A
 * GameTestHost must exist before any object is built, and its steps drive the tweens.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Game.Tests.Floor;

public class BabyPoseTests
{
    /// <summary>
    /// The index is the pose number. The four places differ, so a test can tell from a baby's local
    /// position which pose it was given.
    /// </summary>
    private static readonly Vector3[] PosePositions = { new(0, 1, 0), new(0, 2, 0), new(0, 3, 0), new(0, 4, 0) };

    /// <summary>
    /// Builds a baby with an animator and known pose positions, wired inside one build scope that
    /// closes before the baby is returned.
    /// </summary>
    private static Baby PosedBaby()
    {
        using var scope = World.Build();
        var go = new GameObject("Baby");
        var baby = go.AddComponent<Baby>();
        baby._animator = go.AddComponent<Animator>();
        baby._localPositions = PosePositions;
        return baby;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_pose_moves_the_model_and_fires_its_trigger_and_a_model_without_animator_has_one_place(int pose)
    {
        using var t = new GameTestHost();
        var posed = PosedBaby();
        posed.SetAnimation(pose);
        Assert.Equal(PosePositions[pose], posed.transform.localPosition);
        // The trigger's name is the pose number as text, such as "2", written with the invariant
        // culture.
        Assert.True(posed._animator!.IsTriggerSet(pose.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        // Without an animator or positions of its own, the baby goes to the same fixed place
        // whichever pose is asked for.
        var plain = new GameObject("Plain").AddComponent<Baby>();
        plain.SetAnimation(pose);
        Assert.Equal(new Vector3(0, 0.22f, -0.24f), plain.transform.localPosition);
    }

    [Fact]
    public void Poses_0_and_1_switch_the_container_to_its_second_collider_and_2_and_3_keep_the_first()
    {
        using var t = new GameTestHost();
        var seen = new HashSet<int>();
        // The test does not choose the pose: Container initializes each cradle and the pose is
        // found from the baby's position. Forty cradles are made so that all four poses turn up,
        // which the last assertion demands.
        for (int i = 0; i < 40; i++)
        {
            var baby = PosedBaby();
            // Cradles stand 1 apart and are 0.3 wide, so they do not touch.
            var container = TransportRig.Container(new Vector3(50 + i, 0, 0), baby);
            int pose = Array.IndexOf(PosePositions, baby.transform.localPosition);
            Assert.InRange(pose, 0, 3);
            seen.Add(pose);

            bool second = pose <= 1;
            Assert.Equal(second ? 1 : 0, container._enabledCollider);
            Assert.Equal(!second, container._colliders[0].enabled);
            Assert.Equal(second, container._colliders[1].enabled);
            Assert.Same(baby, container.baby);
        }
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void Kill_switches_every_collider_off_and_stops_the_container_moving()
    {
        using var t = new GameTestHost();
        var container = TransportRig.Container(new Vector3(50, 0, 0));
        container.transform.DOMoveX(100, 1);
        // Two steps put the tween under way, so the later exact comparison of x shows that Kill
        // stopped a real movement.
        t.host.Step(2);
        float x = container.transform.position.X;

        container.Kill();
        t.host.Step(5);

        Assert.All(container._colliders, c => Assert.False(c.enabled));
        Assert.Equal(x, container.transform.position.X);
        // Kill leaves the choice of collider intact, so a killed container can be switched on
        // again with the same one.
        container.ActivateCollider(true);
        Assert.True(container._colliders[container._enabledCollider].enabled);
    }

    [Fact]
    public void ScaleSize_starts_from_the_given_scale_and_grows_to_the_end()
    {
        using var t = new GameTestHost();
        var baby = new GameObject("Baby").AddComponent<Baby>();
        baby.ScaleSize(Vector3.Zero, Vector3.One, 0.5f);
        // The start scale applies at once, before any frame runs; 0.6 s then goes past the 0.5 s
        // duration, so the end scale is exact.
        Assert.Equal(Vector3.Zero, baby.transform.localScale);
        t.host.Advance(0.6f);
        Assert.Equal(Vector3.One, baby.transform.localScale);
    }
}
