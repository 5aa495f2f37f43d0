namespace Cradle.Engine;

/// <summary>Where a canvas draws: over the whole screen, or on a plane in the 3D world seen through the main camera.</summary>
public enum RenderMode { ScreenSpaceOverlay, WorldSpace }
