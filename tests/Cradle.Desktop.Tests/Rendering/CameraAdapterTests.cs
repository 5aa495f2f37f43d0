using System.Numerics;
using Cradle.Desktop.Rendering;
using Cradle.Engine;
using Raylib_cs;
using Camera = Cradle.Engine.Camera;

namespace Cradle.Desktop.Tests.Rendering;

/// <summary>What raylib draws and what the game picks must agree: a point lands on the same pixel both ways.</summary>
public class CameraAdapterTests
{
    [Theory]
    [InlineData(0f, 4f, 12f, 0f, 1f, 0f)]     // in front of the scene, looking back at it
    [InlineData(0f, 3f, -10f, 0f, 0f, 0f)]    // behind it
    [InlineData(6f, 8f, 5f, -1f, 0.5f, 2f)]   // high and to one side
    public void Projection_matches_raylib(float ex, float ey, float ez, float tx, float ty, float tz)
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), "cradle-desktop-tests"), 540, 960);
        var go = new GameObject("Camera");
        go.transform.position = new Vector3(ex, ey, ez);
        go.transform.LookAt(new Vector3(tx, ty, tz));
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        var raylibCamera = CameraAdapter.ToRaylib(camera);

        Vector3[] points = { new(tx, ty, tz), new(tx + 1.5f, ty, tz), new(tx, ty + 1f, tz + 0.5f), new(tx - 2f, ty - 0.5f, tz + 1f) };
        foreach (var p in points)
        {
            var ours = camera.WorldToScreenPoint(p);
            var theirs = Raylib.GetWorldToScreenEx(p, raylibCamera, 540, 960);
            Assert.True(Vector2.Distance(new Vector2(ours.X, ours.Y), theirs) < 0.5f,
                $"{p}: the game puts it at ({ours.X:0.0}, {ours.Y:0.0}), raylib draws it at ({theirs.X:0.0}, {theirs.Y:0.0})");

            var ray = camera.ScreenPointToRay(theirs);
            var toPoint = Vector3.Normalize(p - ray.origin);
            Assert.True(Vector3.Dot(ray.direction, toPoint) > 0.99999f, $"{p}: the ray through its pixel misses it");
        }
    }
}
