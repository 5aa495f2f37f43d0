namespace Cradle.Desktop;

/// <summary>The delta each frame hands the game: the window's measured frame time, or exactly 1/60 s.</summary>
public sealed class FrameClock
{
    public const float FixedDelta = 1f / 60f;
    private readonly bool _fixed;

    public FrameClock(bool fixedStep) { _fixed = fixedStep; }

    public float Next(float measured) => _fixed ? FixedDelta : measured;
}
