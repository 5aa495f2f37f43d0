/*
 * Checks path finding on a baked grid and the agent that follows its paths. Tests place box
 * colliders as walls, add a NavMeshSurface and step one frame, in which the surface bakes
 * NavMesh.grid; walls must therefore exist before that step. Some tests then query the grid
 * directly through FindPath, others let a NavMeshAgent walk frame by frame. Both the loop and the
 * grid are static, so each scene begins with GameLoop.ResetAll.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.Navigation;

public class NavGridTests
{
    private const float Frame = 0.02f;
    /// <summary>
    /// Clearance given to the bake and used again when checking that the agent stayed out of the
    /// wall, so the two must agree.
    /// </summary>
    private const float Radius = 0.3f;

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++) GameLoop.Step(Frame);
    }

    private static BoxCollider Wall(Vector3 centre, Vector3 size, bool trigger = false)
    {
        var go = new GameObject("wall");
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider>();
        // Full extents, not half: a box 1 high has to be centred at y 0.5 to stand on the ground.
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>A 20 × 20 ground with a wall 8 long across the middle (x −4..4, z −0.1..0.1, 1 high).</summary>
    private static NavGrid WallScene(bool trigger = false, bool onMovingBody = false)
    {
        GameLoop.ResetAll();
        var wall = Wall(new Vector3(0, 0.5f, 0), new Vector3(8, 1, 0.2f), trigger);
        // Gravity is off so that the wall stays in place while the baking frame runs; only the
        // presence of the body should matter.
        if (onMovingBody) wall.gameObject.AddComponent<Rigidbody>().useGravity = false;
        var surface = new GameObject("surface").AddComponent<NavMeshSurface>();
        surface.areaMin = new Vector2(-10, -10);
        surface.areaMax = new Vector2(10, 10);
        surface.agentRadius = Radius;
        GameLoop.Step(Frame); // the surface bakes on start
        return NavMesh.grid!;
    }

    private static float Length(Vector3 from, IReadOnlyList<Vector3> corners)
    {
        float d = 0;
        // The start is not among the corners, so it is passed separately and then moved along as
        // the previous point. An empty list gives 0.
        foreach (var c in corners) { d += Vector3.Distance(from, c); from = c; }
        return d;
    }

    [Fact]
    public void A_path_goes_round_a_wall_keeping_clear_of_it_and_ends_at_the_target()
    {
        var grid = WallScene();
        var from = new Vector3(0.5f, 0, -3);
        var to = new Vector3(-0.5f, 0, 3);
        var corners = new List<Vector3>();

        Assert.Equal(NavPathStatus.Complete, grid.FindPath(from, to, corners));
        Assert.Equal(to, corners[^1]);
        // A clear straight path has one corner, the target itself, so a detour needs at least two.
        Assert.True(corners.Count >= 2, "a straight line would cross the wall");
        var previous = from;
        foreach (var c in corners)
        {
            Assert.True(grid.Visible(previous, c), $"segment {previous} → {c} crosses a blocked cell");
            previous = c;
        }
        // Round the nearer end (x = ±4) and back: clearly longer than the 6 straight through, not absurdly so.
        float length = Length(from, corners);
        // Passing the wall end at x = 4.3 (4 plus the radius) between z −0.4 and 0.4 takes about
        // 4.6 + 0.8 + 5.5 = 10.9. The range leaves room for the grid's coarseness.
        Assert.InRange(length, 9.5f, 12f);
    }

    [Theory]
    [InlineData(true, false)]  // a trigger is no obstacle
    [InlineData(false, true)]  // nor is a collider carried by a moving body
    public void Triggers_and_moving_bodies_are_not_baked_as_obstacles(bool trigger, bool onMovingBody)
    {
        var grid = WallScene(trigger, onMovingBody);
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), corners));
        // With nothing in the way the path is a single straight segment, so the target is the only
        // corner.
        Assert.Equal(new[] { new Vector3(0, 0, 3) }, corners);
    }

    [Fact]
    public void An_agent_walks_the_path_round_the_wall_without_entering_it()
    {
        WallScene();
        var agent = new GameObject("girl").AddComponent<NavMeshAgent>();
        agent.speed = 3f;
        agent.transform.position = new Vector3(1, 0, -3);
        GameLoop.Step(Frame);
        var target = new Vector3(1, 0, 3);
        agent.SetDestination(target);
        // SetDestination only files the request; the path is not there until a later frame.
        Assert.True(agent.pathPending);

        // The cap of 400 frames is 8 s, or 24 units at speed 3, while the way round is under 10.
        // An agent that gets stuck thus fails the distance check below instead of looping forever.
        for (int i = 0; i < 400 && agent.transform.position != target; i++)
        {
            Frames(1);
            var p = agent.transform.position;
            // Uses nine tenths of the radius, so the forbidden box is |x| < 4.27 and |z| < 0.37
            // and an agent brushing the edge of the clearance does not fail.
            bool insideWall = MathF.Abs(p.X) < 4 + Radius * 0.9f && MathF.Abs(p.Z) < 0.1f + Radius * 0.9f;
            Assert.False(insideWall, $"the agent went through the wall at {p}");
        }
        Assert.True(Vector3.Distance(target, agent.transform.position) < 1e-3f, $"ended at {agent.transform.position}");
        Assert.Equal(NavPathStatus.Complete, agent.pathStatus);
    }

    [Fact]
    public void An_enclosed_target_is_unreachable_and_the_agent_stands_instead_of_searching_each_frame()
    {
        GameLoop.ResetAll();
        // A closed pen 3 × 3 round (5, 0, 5).
        Wall(new Vector3(5, 0.5f, 3.5f), new Vector3(3.2f, 1, 0.2f));
        // Each side is 3.2 long and set 1.5 from the centre, so its ends reach the outer faces of
        // its neighbours (5 + 1.6 = 6.5 + 0.1) and the corners have no gap.
        Wall(new Vector3(5, 0.5f, 6.5f), new Vector3(3.2f, 1, 0.2f));
        Wall(new Vector3(3.5f, 0.5f, 5), new Vector3(0.2f, 1, 3.2f));
        Wall(new Vector3(6.5f, 0.5f, 5), new Vector3(0.2f, 1, 3.2f));
        var surface = new GameObject("surface").AddComponent<NavMeshSurface>();
        surface.agentRadius = Radius;
        var agent = new GameObject("girl").AddComponent<NavMeshAgent>();
        GameLoop.Step(Frame);

        // Starts with a leftover point, so the Empty check proves that a failed search clears the
        // caller's list.
        var corners = new List<Vector3> { Vector3.One };
        Assert.Equal(NavPathStatus.Unreachable, NavMesh.grid!.FindPath(Vector3.Zero, new Vector3(5, 0, 5), corners));
        Assert.Empty(corners);
        // Inside an obstacle, far from any free cell, and off the grid: unreachable as well.
        Assert.Equal(NavPathStatus.Unreachable, NavMesh.grid.FindPath(Vector3.Zero, new Vector3(50, 0, 0), corners));

        // Drops earlier messages so that the count at the end covers only the loop below.
        Debug.ClearCaptured();
        for (int i = 0; i < 20; i++)
        {
            agent.SetDestination(new Vector3(5, 0, 5)); // asked again every frame, as a walk routine does
            Frames(1);
        }
        Assert.Equal(NavPathStatus.Unreachable, agent.pathStatus);
        Assert.False(agent.hasPath);
        Assert.False(agent.pathPending);
        Assert.Equal(Vector3.Zero, agent.transform.position);
        // Twenty identical requests leave one message, which shows that the failure is not
        // reported anew each frame.
        Assert.Single(Debug.Captured, l => l.Contains("no path"));
    }

    [Fact]
    public void A_target_just_inside_an_obstacles_margin_is_reached_from_the_nearest_free_cell()
    {
        var grid = WallScene();
        var corners = new List<Vector3>();
        var besideWall = new Vector3(0, 0, -0.25f); // 0.15 from the wall, inside the 0.3 clearance

        Assert.False(grid.IsWalkable(besideWall));
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(new Vector3(0, 0, -4), besideWall, corners));
        // The path ends at the exact point asked for, although that point is not walkable itself.
        Assert.Equal(besideWall, corners[^1]);
    }
}
