namespace Cradle.Game.Floor;

/// <summary>
/// Where things stand on the production floor (world units, y up, the girls face +z towards the camera). The row
/// runs along +x; the belt runs in front of it to the carriers at the row's +x end.
/// </summary>
public static class FloorLayout
{
    public const float GirlSpacing = 3f;
    public const int GirlsLayer = 8;

    public const float BeltZ = 1.75f;
    /// <summary>Height of the belt's top surface.</summary>
    public const float BeltTop = 0.62f;
    public const float BeltWidth = 1.1f;
    public const float BeltStartX = -2.2f;

    /// <summary>World-canvas units per world unit: canvas sizes then read like the HUD's 1080-wide units.</summary>
    public const float WorldCanvasScale = 0.005f;

    public const float CameraHeight = 9.6f;
    public const float CameraDistance = 14.6f;
    public const float CameraLookHeight = 1.0f;
    public const float CameraLookZ = 1.6f;
    public const float CameraFieldOfView = 40f;

    public static float GirlX(int index) => index * GirlSpacing;

    public static float RowEndX(int girls) => GirlX(girls - 1);

    /// <summary>The belt ends where the waiting carrier's bed begins.</summary>
    public static float BeltEndX(int girls) => RowEndX(girls) + 2.4f;

    public static float CarrierX(int girls) => BeltEndX(girls) + 2.05f;

    public static Vector3 CarrierLoading(int girls) => new(CarrierX(girls), 0, BeltZ);
    public static Vector3 CarrierExit(int girls) => new(CarrierX(girls) + 22f, 0, BeltZ);
    public static Vector3 CarrierReturn(int girls) => new(CarrierX(girls) + 16f, 0, BeltZ + 9f);

    public static Vector3 ProgressBarPosition(int i) => new(GirlX(i), 2.55f, 0f);
    public static Vector3 PanelPosition(int i) => new(GirlX(i), -0.6f, 3.7f);
    public static Vector3 UnlockPosition(int i) => new(GirlX(i), 1.05f, 0.4f);
    public static Vector3 FloatingTextPosition(int i) => new(GirlX(i), 2.95f, 0.3f);
    public static Vector3 TapHintPosition(int i) => new(GirlX(i) + 0.55f, 1.1f, 0.8f);
}
