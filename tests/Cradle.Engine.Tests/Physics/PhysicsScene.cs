/*
 * Sets up and drives small physics scenes for the tests. A test calls Reset, places colliders with
 * Add, gives some of them a Rigidbody with Body, then advances the world with Frames. ContactLog
 * components write to one static list, so a test that reads it clears it first.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.Physics;

/// <summary>Builds small physics scenes and steps them one fixed step per frame.</summary>
internal static class PhysicsScene
{
    public const float Step = Time.fixedDeltaTime;

    public static void Reset() => GameLoop.ResetAll();

    public static void Frames(int n)
    {
        for (int i = 0; i < n; i++) GameLoop.Step(Step);
    }

    /// <summary>
    /// The object is positioned before its collider is attached, and setup runs last, so the
    /// callback works on a collider that already sits on its object.
    /// </summary>
    public static T Add<T>(string name, Vector3 position, Action<T>? setup = null) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var c = go.AddComponent<T>();
        setup?.Invoke(c);
        return c;
    }

    public static Rigidbody Body(Component on, bool kinematic = false, bool gravity = true)
    {
        var rb = on.gameObject.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        rb.useGravity = gravity;
        return rb;
    }
}

/// <summary>Writes every contact callback its object receives into a shared log, as "receiver: kind other".</summary>
internal sealed class ContactLog : Component
{
    /// <summary>
    /// One list for all receivers keeps the order of callbacks across objects, which the tests
    /// compare line by line.
    /// </summary>
    public static readonly List<string> Lines = new();

    protected override void OnTriggerEnter(Collider other) => Lines.Add($"{gameObject.name}: enter {other.gameObject.name}");
    protected override void OnTriggerStay(Collider other) => Lines.Add($"{gameObject.name}: stay {other.gameObject.name}");
    protected override void OnTriggerExit(Collider other) => Lines.Add($"{gameObject.name}: exit {other.gameObject.name}");
    protected override void OnCollisionEnter(Collision collision) => Lines.Add($"{gameObject.name}: hit {collision.gameObject.name}");
}
