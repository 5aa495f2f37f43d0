using Cradle.Game;

namespace Cradle.Bench;

/// <summary>The game started as a host starts it, on the assets beside the bench; a bench that cannot start it stops.</summary>
public static class BenchGame
{
    public static GameRun Start()
    {
        var run = GameBootstrap.Start(new GameStartOptions(Path.Combine(AppContext.BaseDirectory, "assets")));
        if (!run.Started) throw new InvalidOperationException($"The game did not start: {run.Outcome} {run.Problem}");
        return run;
    }
}
