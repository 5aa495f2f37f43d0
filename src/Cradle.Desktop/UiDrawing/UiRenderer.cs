namespace Cradle.Desktop;

/// <summary>Draws every interface canvas over the 3D scene. CONTRACT: the window calls these three.</summary>
public static class UiRenderer
{
    /// <summary>After the window exists: fonts and icon textures.</summary>
    public static void Load() { }

    /// <summary>Every frame, after the 3D scene, inside BeginDrawing/EndDrawing.</summary>
    public static void Draw() { }

    /// <summary>Before the window closes.</summary>
    public static void Unload() { }
}
