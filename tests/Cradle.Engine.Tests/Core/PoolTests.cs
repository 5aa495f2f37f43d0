/*
 * Checks how pooled objects are given back and taken again. Pools.Return only marks an object; it
 * leaves the scene at the end of the frame, and its pool hands it out again only after a later
 * physics step. The tests therefore alternate Take, Return and host.Step, and look at the state in
 * between. They cover an object restored to its built state, a pooled object nested under another,
 * and an object that belongs to no pool.
 */
using System.Numerics;

namespace Cradle.Engine.Tests.Core;

public sealed class PoolTests : EngineTest
{
    /// <summary>
    /// State that only the component itself knows how to clear: the pool calls ResetForReuse, and
    /// the test sees 7 go back to 0.
    /// </summary>
    private sealed class Counter : Component, IReusable
    {
        public int value;
        public void ResetForReuse() => value = 0;
    }

    // A root with a body and two colliders (the second switched off) and a child that starts hidden.
    private static Template<Probe> Crate() => new("crate", () =>
    {
        // Each call to Crate makes a new template with its own pool, so the built and waiting
        // counts start from nothing in each test.
        var go = new GameObject("crate");
        go.transform.localScale = new Vector3(0.5f);
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        go.AddComponent<BoxCollider>();
        go.AddComponent<SphereCollider>().enabled = false;
        go.AddComponent<Counter>();
        var lid = new GameObject("lid", active: false);
        lid.transform.SetParent(go.transform, worldPositionStays: false);
        lid.transform.localPosition = new Vector3(0, 1, 0);
        // The probe returned here is what Take hands out; the test reaches the other components
        // through its game object.
        return go.AddComponent(new Probe { id = "crate" });
    });

    [Fact]
    public void A_returned_object_comes_back_as_built_after_a_physics_step_with_only_its_enable_steps_run_again()
    {
        var pool = Crate().pool;
        var crate = pool.Take(new Vector3(1, 0, 0), Quaternion.Identity);
        host.Step();
        var go = crate.gameObject;
        var body = go.GetComponent<Rigidbody>()!;
        var (box, sphere) = (go.GetComponent<BoxCollider>()!, go.GetComponent<SphereCollider>()!);
        var lid = crate.transform.GetChild(0);
        // Played with: moved, scaled, lid shown, colliders swapped, body changed, state of its own, a running tween.
        go.transform.localScale = Vector3.One;
        lid.gameObject.SetActive(true);
        lid.localPosition = Vector3.Zero;
        box.enabled = false;
        sphere.enabled = true;
        body.isKinematic = true;
        body.velocity = Vector3.One;
        go.GetComponent<Counter>()!.value = 7;
        bool tweenCalledBack = false;
        // Five seconds is far longer than the few frames stepped here, so the tween is still
        // running when the crate is returned. Both callbacks set the same flag, so finishing and
        // being killed with a callback are both caught.
        go.transform.DOMoveX(9f, 5f).OnComplete(() => tweenCalledBack = true).OnKill(() => tweenCalledBack = true);
        Log.Clear();

        Pools.Return(go);
        Assert.True(go.activeSelf); // goes at the end of the frame, as a destroyed object would
        host.Step();
        Assert.False(go.activeSelf);
        Assert.False(go.IsDestroyed);
        Assert.Equal(["crate.OnDisable"], Steps("FixedUpdate", "Update", "LateUpdate"));

        // Until a physics step has sent its exits, a new one is built.
        var second = pool.Take(Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(crate, second);
        // These steps include the physics step the crate was waiting for. The second crate is
        // never returned, so the first is the only one the pool can hand out next.
        host.Step(2);
        Log.Clear();
        var again = pool.Take(new Vector3(2, 0, 0), Quaternion.Identity);

        Assert.Same(crate, again);
        // Two were built in all, the first crate and the second; the third Take added none.
        Assert.Equal(2, pool.built);
        Assert.Equal(["crate.OnEnable"], Log);
        Assert.Equal((new Vector3(2, 0, 0), new Vector3(0.5f)), (go.transform.position, go.transform.localScale));
        Assert.Equal((false, new Vector3(0, 1, 0)), (lid.gameObject.activeSelf, lid.localPosition));
        Assert.Equal((true, false), (box.enabled, sphere.enabled));
        Assert.Equal((false, false, Vector3.Zero), (body.isKinematic, body.useGravity, body.velocity));
        Assert.Equal(0, go.GetComponent<Counter>()!.value);
        // A tween that had survived the return would now pull the crate from 2 towards 9, so X
        // staying at exactly 2 shows that it is gone.
        host.Step(3);
        Assert.False(tweenCalledBack);
        Assert.Equal(2f, go.transform.position.X);
    }

    [Fact]
    public void A_pooled_object_under_a_returned_one_goes_back_to_its_own_pool_and_anything_else_there_is_destroyed()
    {
        var crates = Crate().pool;
        var toys = new Template<Probe>("toy", () => new GameObject("toy").AddComponent(new Probe { id = "toy" })).pool;
        var crate = crates.Take(Vector3.Zero, Quaternion.Identity);
        // Taken straight under the crate, so that returning the crate has to deal with a child
        // from another pool.
        var toy = toys.Take(crate.transform);
        var loose = AddProbe(new GameObject("loose"));
        loose.transform.SetParent(crate.transform, worldPositionStays: false);
        host.Step();
        Log.Clear();

        Pools.Return(crate.gameObject);
        host.Step();

        Assert.Null(toy.transform.parent);
        Assert.False(toy.gameObject.activeSelf);
        Assert.True(loose.gameObject.IsDestroyed);
        Assert.Contains("loose.OnDestroy", Log);
        // One object waits in each pool: the toy was neither lost with the crate nor put into the
        // crate's pool.
        Assert.Equal((1, 1), (crates.waiting, toys.waiting));
    }

    [Fact]
    public void Returning_an_object_no_pool_made_destroys_it_at_the_end_of_the_frame()
    {
        var go = new GameObject("plain");
        AddProbe(go);
        Pools.Return(go);
        // Destruction is put off just as a return to a pool is, so code later in the same frame
        // can still use the object.
        Assert.False(go.IsDestroyed);
        host.Step();
        Assert.True(go.IsDestroyed);
    }
}
