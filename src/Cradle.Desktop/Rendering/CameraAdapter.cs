using Raylib_cs;

namespace Cradle.Desktop.Rendering;

/// <summary>The engine camera as raylib sees it: same place, same view direction and up, same vertical field of view.</summary>
public static class CameraAdapter
{
    public static Camera3D ToRaylib(Engine.Camera camera)
    {
        var t = camera.transform;
        var position = t.position;
        return new Camera3D(position, position + t.forward, t.up, camera.fieldOfView, CameraProjection.Perspective);
    }
}
