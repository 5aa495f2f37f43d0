/*
 * Checks how an agent moves, turns and obeys its controls when the scene holds no NavMeshSurface,
 * so that it travels in a straight line. Agent builds a started agent at the origin in a reset
 * loop, and Frames advances time in steps of 0.02 s, 50 to a second. Expected positions are
 * therefore speed × frames / 50. Speeds are set through the helper, while destinations and
 * switches are set between runs of frames.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    private const float Frame = 0.02f;

    private static NavMeshAgent Agent(float speed = 2f, float angularSpeed = 90f)
    {
        GameLoop.ResetAll();
        var agent = new GameObject("girl").AddComponent<NavMeshAgent>();
        agent.speed = speed;
        agent.angularSpeed = angularSpeed;
        GameLoop.Step(Frame); // start
        return agent;
    }

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) GameLoop.Step(Frame);
    }

    [Theory]
    [InlineData(0f, 4f)]     // walks to the point
    [InlineData(0.5f, 3.5f)] // stops short by the stopping distance
    public void WalksAtItsSpeedAndStops(float stoppingDistance, float expectedX)
    {
        var agent = Agent(speed: 2f);
        agent.stoppingDistance = stoppingDistance;
        Assert.True(agent.SetDestination(new Vector3(4, 0, 0)));

        Frames(50); // one second at 2 units per second
        Assert.Equal(2f, agent.transform.position.X, 3);
        Assert.Equal(2f, agent.velocity.Length(), 3);
        // Measured to the destination itself: 4 − 2 = 2 in both rows, so the stopping distance is
        // not subtracted.
        Assert.Equal(2f, agent.remainingDistance, 3);

        // Two more seconds would cover 4 units with at most 2 left, so the agent must stop by
        // itself. It keeps its path after arriving.
        Frames(100);
        Assert.Equal(expectedX, agent.transform.position.X, 3);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.True(agent.hasPath);
        Assert.False(agent.pathPending);
    }

    [Fact]
    public void StopResumeWarpAndResetPath()
    {
        var agent = Agent(speed: 1f);
        agent.SetDestination(new Vector3(0, 0, 10));
        Frames(50);
        agent.isStopped = true;
        Frames(50);
        Assert.Equal(1f, agent.transform.position.Z, 3);

        agent.isStopped = false;
        // Clearing isStopped is enough to go on; the destination survived the pause.
        Frames(50);
        Assert.Equal(2f, agent.transform.position.Z, 3);

        // Warping also drops the path, or the agent would walk on towards (0, 0, 10) in the frames
        // below.
        agent.Warp(new Vector3(5, 0, 5));
        Frames(10);
        Assert.Equal(new Vector3(5, 0, 5), agent.transform.position);
        Assert.False(agent.hasPath);

        agent.SetDestination(new Vector3(5, 0, 9));
        // Cancelled before any frame runs, so the agent never leaves its place.
        agent.ResetPath();
        Frames(10);
        Assert.Equal(new Vector3(5, 0, 5), agent.transform.position);
    }

    [Fact]
    public void TurnsTowardsTravelAtItsAngularSpeed()
    {
        // At this speed it moves only 0.01 units in a second, so the direction to the target
        // hardly changes, while 90 degrees a second gives a quarter turn in 50 frames.
        var agent = Agent(speed: 0.01f, angularSpeed: 90f); // faces +z; the destination lies along +x
        agent.SetDestination(new Vector3(10, 0, 0));

        Frames(50);
        Assert.Equal(new Vector3(0, 90f, 0), agent.transform.eulerAngles, new Vec3Close(0.5f));

        agent.updateRotation = false;
        // The target now lies behind the agent, so any turning would show in the unchanged angle
        // expected below.
        agent.SetDestination(new Vector3(-10, 0, 0));
        Frames(50);
        Assert.Equal(new Vector3(0, 90f, 0), agent.transform.eulerAngles, new Vec3Close(0.5f));
    }

    [Fact]
    public void TimeScaleZeroHoldsItAndADisabledAgentRefusesDestinations()
    {
        var agent = Agent(speed: 1f);
        agent.SetDestination(new Vector3(3, 0, 0));
        Time.timeScale = 0;
        Frames(50);
        Assert.Equal(Vector3.Zero, agent.transform.position);

        agent.enabled = false;
        // Disabling drops the path that was still being held by the zero time scale.
        Assert.False(agent.hasPath);
        Assert.False(agent.SetDestination(new Vector3(1, 0, 0)));
    }

    private sealed class Vec3Close(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simplest way
        /// to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
