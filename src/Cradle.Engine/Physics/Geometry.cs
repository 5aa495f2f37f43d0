/*
 * Answers closest-point, ray and overlap questions for two kinds of shape: a rotated box, and a
 * capsule held as a segment with a radius, which becomes a sphere when both ends coincide. Raycast
 * and Overlap choose a routine by shape kind. Capsule routines reduce to closest points on
 * segments, while ray and closest-point work on a box turns the input into the box's own frame and
 * turns the answer back. No state is kept between calls, so a result is only as current as the
 * WorldShape passed in, and colliders refresh theirs first.
 */
using System.Numerics;

namespace Cradle.Engine;

/// <summary>Closest points, ray entries and overlaps of the collider shapes. Directions given to rays are unit length.</summary>
internal static class Geometry
{
    /// <summary>
    /// Segment code compares this with squared lengths, so a segment shorter than about 0.001
    /// counts as a point. Elsewhere it is also compared with a plain distance or direction
    /// component.
    /// </summary>
    private const float Eps = 1e-6f;

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment this short has no usable direction; returning an end avoids dividing by nearly
        // zero.
        if (len2 < Eps) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points between segments p1..q1 and p2..q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Eps && e <= Eps) { c1 = p1; c2 = p2; return; }
        // The first segment is a point, so project it onto the second; e is above Eps here because
        // the case of two points has already returned.
        if (a <= Eps) { s = 0; t = Math.Clamp(f / e, 0, 1); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Eps) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // denom falls to zero for parallel segments, where many pairs are equally close; s
                // = 0 picks one and t follows from it.
                s = denom > Eps ? Math.Clamp((b * f - c * e) / denom, 0, 1) : 0;
                t = (b * s + f) / e;
                // The best t lies off the second segment, so pin it to that end and solve s again
                // for the end point; keeping the old s would give a pair that is not the closest.
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0, 1); }
            }
        }
        c1 = p1 + d1 * s; c2 = p2 + d2 * t;
    }

    public static Vector3 ClosestOnBox(Vector3 p, in WorldShape box)
    {
        // The conjugate undoes the rotation only while the quaternion has unit length.
        var inv = Quaternion.Conjugate(box.rotation);
        var local = Vector3.Transform(p - box.center, inv);
        local = Vector3.Clamp(local, -box.halfExtents, box.halfExtents);
        return box.center + Vector3.Transform(local, box.rotation);
    }

    public static Vector3 ClosestPoint(Vector3 p, in WorldShape s)
    {
        if (s.kind == ShapeKind.Box) return ClosestOnBox(p, s);
        var c = ClosestOnSegment(p, s.a, s.b);
        var d = p - c;
        float len = d.Length();
        // Returning p within the radius also keeps the division away from len = 0, when p lies on
        // the segment.
        return len <= s.radius ? p : c + d / len * s.radius;
    }

    // Rays -----------------------------------------------------------------------------------------

    /// <summary>Entry distance of a ray into a shape. A ray that starts inside a shape does not hit it.</summary>
    public static bool Raycast(Vector3 o, Vector3 d, in WorldShape s, out float t, out Vector3 normal) =>
        s.kind == ShapeKind.Box ? RayBox(o, d, s, out t, out normal) : RayCapsule(o, d, s.a, s.b, s.radius, out t, out normal);

    /// <summary>
    /// Solves the quadratic with a leading factor of 1, which holds only for a unit d. From 5 units
    /// away, aimed at the centre of a sphere of radius 1: b = -5, cc = 24, h = 1, so t = 5 - 1 = 4.
    /// </summary>
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        t = 0;
        var oc = o - c;
        float b = Vector3.Dot(oc, d);
        float cc = oc.LengthSquared() - r * r;
        if (cc < 0) return false; // inside
        float h = b * b - cc;
        if (h < 0) return false;
        t = -b - MathF.Sqrt(h);
        return t >= 0;
    }

    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, out float t, out Vector3 normal)
    {
        t = float.PositiveInfinity; normal = default;
        // Needed before the parts are tested: a ray starting in the middle section could otherwise
        // report the hidden surface of an end sphere.
        if ((o - ClosestOnSegment(o, a, b)).LengthSquared() < r * r) return false;

        var ba = b - a; var oa = o - a;
        float baba = ba.LengthSquared();
        if (baba > Eps)
        {
            float bard = Vector3.Dot(ba, d), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(d, oa), oaoa = oa.LengthSquared();
            // Near zero when the ray runs along the axis; it can then enter only through an end
            // sphere, so the side is skipped.
            float qa = baba - bard * bard;
            if (qa > Eps)
            {
                float qb = baba * rdoa - baoa * bard;
                float qc = baba * oaoa - baoa * baoa - r * r * baba;
                float h = qb * qb - qa * qc;
                if (h >= 0)
                {
                    float tb = (-qb - MathF.Sqrt(h)) / qa;
                    // Position along the axis scaled by baba: 0 is at a and baba is at b. Side
                    // hits outside that range belong to the end spheres.
                    float y = baoa + tb * bard;
                    if (tb >= 0 && y > 0 && y < baba)
                    {
                        t = tb;
                        var p = o + d * tb;
                        normal = Vector3.Normalize(p - (a + ba * (y / baba)));
                    }
                }
            }
        }
        // Whole spheres are tested, and the smallest t wins over the side hit. t is still infinite
        // if the side was missed.
        if (RaySphere(o, d, a, r, out float ta) && ta < t) { t = ta; normal = Vector3.Normalize(o + d * ta - a); }
        if (baba > Eps && RaySphere(o, d, b, r, out float tc) && tc < t) { t = tc; normal = Vector3.Normalize(o + d * tc - b); }
        return !float.IsPositiveInfinity(t);
    }

    public static bool RayBox(Vector3 o, Vector3 d, in WorldShape box, out float t, out Vector3 normal)
    {
        t = 0; normal = default;
        var inv = Quaternion.Conjugate(box.rotation);
        var lo = Vector3.Transform(o - box.center, inv);
        var ld = Vector3.Transform(d, inv);
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        int axis = -1; float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = lo[i], di = ld[i], h = box.halfExtents[i];
            if (MathF.Abs(di) < Eps)
            {
                // Parallel to this pair of faces: the ray is either outside them for good or not
                // limited by them.
                if (oi < -h || oi > h) return false;
                continue;
            }
            float t1 = (-h - oi) / di, t2 = (h - oi) / di;
            float s = -1;
            // Moving towards negative, the ray enters by the +h face. With oi = 5, di = -1, h = 1,
            // t1 = 6 and t2 = 4 swap, giving entry at 4 with sign +1.
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1; }
            if (t1 > tmin) { tmin = t1; axis = i; sign = s; }
            if (t2 < tmax) tmax = t2;
            // One pair of faces is left before another is entered, so the ray misses.
            if (tmin > tmax) return false;
        }
        if (axis < 0 || tmin < 0) return false; // inside (or degenerate)
        t = tmin;
        var n = Vector3.Zero;
        n[axis] = sign;
        normal = Vector3.Transform(n, box.rotation);
        return true;
    }

    // Overlaps ------------------------------------------------------------------------------------------

    /// <summary>
    /// Whether two shapes overlap; <paramref name="normal"/> is the direction to move <paramref name="s1"/> by
    /// <paramref name="depth"/> to separate them. Box against box uses the boxes' world bounds.
    /// </summary>
    public static bool Overlap(in WorldShape s1, in WorldShape s2, out Vector3 normal, out float depth)
    {
        if (s1.kind == ShapeKind.Capsule && s2.kind == ShapeKind.Capsule) return CapsuleCapsule(s1, s2, out normal, out depth);
        if (s1.kind == ShapeKind.Capsule) return CapsuleBox(s1, s2, out normal, out depth);
        if (s2.kind == ShapeKind.Capsule)
        {
            // CapsuleBox gives the way out for the capsule, which is s2 here, so the normal is
            // flipped to move s1.
            bool hit = CapsuleBox(s2, s1, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoundsBounds(s1, s2, out normal, out depth);
    }

    private static bool CapsuleCapsule(in WorldShape s1, in WorldShape s2, out Vector3 normal, out float depth)
    {
        ClosestSegmentSegment(s1.a, s1.b, s2.a, s2.b, out var c1, out var c2);
        var d = c1 - c2;
        float r = s1.radius + s2.radius;
        float dist2 = d.LengthSquared();
        // Up stays as the normal when the axes touch or cross and d gives no direction.
        normal = Vector3.UnitY; depth = 0;
        if (dist2 > r * r) return false;
        float dist = MathF.Sqrt(dist2);
        if (dist > Eps) normal = d / dist;
        depth = r - dist;
        return true;
    }

    private static bool CapsuleBox(in WorldShape cap, in WorldShape box, out Vector3 normal, out float depth)
    {
        // Alternate projections converge on the closest pair for a segment and a convex box.
        var p = ClosestOnSegment(box.center, cap.a, cap.b);
        var q = ClosestOnBox(p, box);
        for (int i = 0; i < 3; i++)
        {
            // Each round starts from the last box point; the fixed count bounds the cost.
            p = ClosestOnSegment(q, cap.a, cap.b);
            q = ClosestOnBox(p, box);
        }
        var d = p - q;
        float dist2 = d.LengthSquared();
        normal = Vector3.UnitY; depth = 0;
        if (dist2 > cap.radius * cap.radius) return false;
        float dist = MathF.Sqrt(dist2);
        if (dist > 1e-4f)
        {
            normal = d / dist;
            depth = cap.radius - dist;
            return true;
        }
        // The segment reaches inside the box: leave through the nearest face.
        var local = Vector3.Transform(p - box.center, Quaternion.Conjugate(box.rotation));
        float best = float.PositiveInfinity; int axis = 1; float sign = 1;
        for (int i = 0; i < 3; i++)
        {
            // Distance from p to the nearer face on this axis. Half extents (1, 2, 3) and local
            // (0.75, 0, 0) give 0.25, 2 and 3, so the exit is +x; a radius of 0.5 makes the depth
            // 0.75.
            float pen = box.halfExtents[i] - MathF.Abs(local[i]);
            if (pen < best) { best = pen; axis = i; sign = local[i] < 0 ? -1 : 1; }
        }
        var n = Vector3.Zero;
        n[axis] = sign;
        normal = Vector3.Transform(n, box.rotation);
        depth = best + cap.radius;
        return true;
    }

    private static bool BoundsBounds(in WorldShape s1, in WorldShape s2, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY; depth = 0;
        if (!s1.BoundsOverlap(s2)) return false;
        depth = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            // Shared length on this axis: 0..2 against 1.5..4 gives 2 - 1.5 = 0.5. The axis with
            // the smallest value wins, a tie keeps the earlier one, and s1 is pushed towards the
            // side its centre is on.
            float pen = MathF.Min(s1.max[i], s2.max[i]) - MathF.Max(s1.min[i], s2.min[i]);
            if (pen < depth)
            {
                depth = pen;
                normal = Vector3.Zero;
                normal[i] = s1.center[i] >= s2.center[i] ? 1 : -1;
            }
        }
        return true;
    }
}
