namespace Cradle.Engine;

/// <summary>
/// One frame, in order: work handed over from other threads → starts → fixed steps (physics and contacts) → interface input → updates → tweens →
/// routines → late updates → pending destroys → scene change. The host draws afterwards.
/// </summary>
public static class GameLoop
{
    public static void Step(float realDelta)
    {
        Time.BeginFrame(realDelta);
        MainThread.Drain();
        World.RunStarts();

        int steps = Time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Time.inFixedTimeStep = true;
            World.RunFixedUpdates();
            Physics.Step(Time.fixedDeltaTime);
            Time.inFixedTimeStep = false;
        }

        EventSystem.Process();
        World.RunUpdates();
        Tweens.Update(Time.deltaTime, Time.unscaledDeltaTime);
        Routines.Tick();
        World.RunLateUpdates();
        World.FlushDestroys();
        SceneManager.ApplyPending();
    }

    /// <summary>
    /// Runs now the starts the next frame would run first (each still before its component's first update): a host
    /// that builds its first scene while its window opens gets them done there too.
    /// </summary>
    public static void RunPendingStarts() => World.RunStarts();

    /// <summary>Puts every engine service back to its initial state (a new run).</summary>
    public static void ResetAll()
    {
        World.Reset();
        Tweens.Reset();
        Physics.Reset();
        EventSystem.Reset();
        SceneManager.Reset();
        Application.Reset();
        Time.Reset();
        Input.Reset();
        Cursor.Reset();
        MainThread.Reset();
        PlayerPrefs.Reset();
        Audio.Reset();
        Display.Reset();
        Camera.main = null;
        NavMesh.Reset();
    }
}
