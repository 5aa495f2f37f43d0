using System.Numerics;

namespace Cradle.Engine;

/// <summary>Moves the rigid bodies for one physics step and keeps dynamic ones above the ground plane.</summary>
internal static class BodyIntegrator
{
    /// <summary>Moves every body; true when any of them is dynamic (only those can need the ground).</summary>
    public static bool Integrate(float dt)
    {
        // A floor of kinematic cradles that nobody has moved through the body: nothing to carry out, nothing to integrate.
        if (PhysicsRegistry.dynamicCount == 0 && !PhysicsRegistry.bodyRequests) return false;
        bool anyDynamic = false;
        if (PhysicsRegistry.bodyRequests)
        {
            PhysicsRegistry.bodyRequests = false;
            var bodies = PhysicsRegistry.Bodies;
            for (int i = 0; i < bodies.Count; i++) Move(bodies[i], dt, ref anyDynamic);
        }
        else
        {
            // Nothing asked of any body since the last step: the kinematic ones would do nothing, so only the
            // others are visited, in the same order.
            var movers = PhysicsRegistry.SortedMovers();
            for (int i = 0; i < movers.Count; i++) Move(movers[i], dt, ref anyDynamic);
        }
        return anyDynamic;
    }

    private static void Move(Rigidbody rb, float dt, ref bool anyDynamic)
    {
        if (rb.hasRotationTarget) { rb.transform.rotation = rb.rotationTarget; rb.hasRotationTarget = false; }
        if (rb.hasMoveTarget) { rb.transform.position = rb.moveTarget; rb.hasMoveTarget = false; }
        if (rb.isKinematic) { rb.pendingForce = Vector3.Zero; return; }
        anyDynamic |= rb.isDynamic;

        var v = rb.velocity;
        if (rb.useGravity) v += Physics.gravity * dt;
        v += rb.pendingForce * dt;
        rb.pendingForce = Vector3.Zero;
        if (rb.drag > 0) v *= 1f / (1f + rb.drag * dt);
        v = rb.Constrain(v);
        rb.velocity = v;
        rb.transform.position += v * dt;
    }

    /// <summary>Lifts dynamic bodies whose lowest collider (solid ones first, else triggers, else the pivot) is below the ground.</summary>
    public static void ApplyGround(float groundHeight)
    {
        // Only the registered bodies that are not kinematic can be dynamic: the others are neither measured nor lifted.
        var bodies = PhysicsRegistry.SortedMovers();
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].bottom = float.PositiveInfinity;
            bodies[i].hasSolidBottom = false;
        }

        var colliders = PhysicsRegistry.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var rb = c.body;
            // Noted at this step's start, and nothing has turned a body since: no need to visit the kinematic ones.
            if (rb is null || !c.bodyWasDynamic || rb.registryIndex < 0) continue;
            float y = c.shape.min.Y;
            if (!c.isTrigger)
            {
                rb.bottom = rb.hasSolidBottom ? MathF.Min(rb.bottom, y) : y;
                rb.hasSolidBottom = true;
            }
            else if (!rb.hasSolidBottom) rb.bottom = MathF.Min(rb.bottom, y);
        }

        bool anyLifted = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.isDynamic || (rb.constraints & RigidbodyConstraints.FreezePositionY) != 0) continue;
            float bottom = float.IsPositiveInfinity(rb.bottom) ? rb.transform.position.Y : rb.bottom;
            float lift = groundHeight - bottom;
            if (lift <= 0) continue;
            rb.transform.position += new Vector3(0, lift, 0);
            if (rb.velocity.Y < 0) rb.velocity = rb.velocity with { Y = 0 };
            anyLifted = true;
        }

        if (!anyLifted) return;
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].bodyWasDynamic && colliders[i].body is not null) colliders[i].RefreshShape();
    }
}
