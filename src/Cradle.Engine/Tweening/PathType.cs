namespace Cradle.Engine;

/// <summary>How a path joins its points: straight lines or a Catmull-Rom curve through them.</summary>
public enum PathType { Linear, CatmullRom }
