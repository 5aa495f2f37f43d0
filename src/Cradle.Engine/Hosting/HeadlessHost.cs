using System.Numerics;

namespace Cradle.Engine;

/// <summary>
/// Runs the frame loop without a window, for tests, benchmarks and fast simulations. Time advances by the
/// step the caller gives; the pointer is driven by <see cref="Press"/>, <see cref="Release"/> and <see cref="Tap"/>.
/// </summary>
public sealed class HeadlessHost
{
    public float frameTime = 1f / 60f;

    public HeadlessHost(string dataPath, int width = 540, int height = 960, int seed = 1)
    {
        GameLoop.ResetAll();
        Screen.SetSize(width, height);
        Screen.ResetSafeArea();
        Application.persistentDataPath = dataPath;
        Random.InitState(seed);
        Debug.echoToConsole = false;
        Debug.ClearCaptured();
    }

    public void LoadScene(string name) => SceneManager.LoadSceneImmediate(name);

    public void Step()
    {
        GameLoop.Step(frameTime);
        Input.ClearEdges();
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / frameTime - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds; false when <paramref name="maxSeconds"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        float t = 0;
        while (!condition())
        {
            if (t >= maxSeconds) return false;
            Step();
            t += frameTime;
        }
        return true;
    }

    public void Press(Vector2 screen) { Input.SetPointer(screen, true); Step(); }
    public void Release(Vector2 screen) { Input.SetPointer(screen, false); Step(); }

    /// <summary>A press and a release on the next two frames.</summary>
    public void Tap(Vector2 screen) { Press(screen); Release(screen); }

    public void Pause(bool paused) => Application.NotifyPause(paused);
    public void Quit() => Application.NotifyQuit();
}
