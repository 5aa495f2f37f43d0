namespace Cradle.Engine;

/// <summary>
/// Game time (scaled by <see cref="timeScale"/>) and real time (unscaled). The host advances it once a frame.
/// </summary>
public static class Time
{
    public const float fixedDeltaTime = 0.02f;

    /// <summary>Longest frame the simulation accepts; a longer one (a window drag, a breakpoint) is cut to this.</summary>
    public static float maximumDeltaTime = 0.1f;

    private static float _timeScale = 1f;

    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    private static float _deltaTime;

    /// <summary>Scaled frame delta; inside fixed steps it reads the fixed step.</summary>
    public static float deltaTime
    {
        get => inFixedTimeStep ? fixedDeltaTime : _deltaTime;
        private set => _deltaTime = value;
    }
    public static float unscaledDeltaTime { get; private set; }
    public static float time { get; private set; }
    public static float unscaledTime { get; private set; }
    public static double timeAsDouble { get; private set; }
    public static double unscaledTimeAsDouble { get; private set; }
    public static int frameCount { get; private set; }

    /// <summary>True while fixed steps run (deltaTime then reads the fixed step).</summary>
    public static bool inFixedTimeStep { get; internal set; }

    private static float _fixedAccumulator;

    public static void Reset()
    {
        _timeScale = 1f; deltaTime = unscaledDeltaTime = 0; time = unscaledTime = 0;
        timeAsDouble = unscaledTimeAsDouble = 0; frameCount = 0; _fixedAccumulator = 0; inFixedTimeStep = false;
    }

    internal static void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        if (realDelta > maximumDeltaTime) realDelta = maximumDeltaTime;
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * _timeScale;
        unscaledTimeAsDouble += realDelta;
        timeAsDouble += _deltaTime;
        unscaledTime = (float)unscaledTimeAsDouble;
        time = (float)timeAsDouble;
        frameCount++;
        _fixedAccumulator += _deltaTime;
    }

    /// <summary>How many fixed steps this frame owes (none while the time scale is 0).</summary>
    internal static int TakeFixedSteps()
    {
        int n = 0;
        while (_fixedAccumulator >= fixedDeltaTime && n < 8) { _fixedAccumulator -= fixedDeltaTime; n++; }
        if (n == 8) _fixedAccumulator = 0;
        return n;
    }
}
