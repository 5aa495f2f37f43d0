using System.Diagnostics;

namespace Cradle.Desktop.Tests.Support;

/// <summary>Runs a program in a real window on a virtual X screen (xvfb-run), or says why it cannot.</summary>
public static class VirtualScreen
{
    /// <summary>Tall enough for a 1080 x 1920 window.</summary>
    public const string ScreenArgs = "-screen 0 1200x2000x24";

    public static bool UnderCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable => XvfbRun is null ? "xvfb-run is not installed (apt-get install xvfb xauth)" : null;

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    /// <summary>Runs a .NET program (a dll beside the tests) with <paramref name="args"/>, on the virtual screen when asked.</summary>
    public static Result RunDll(string dll, IEnumerable<string> args, bool onScreen, TimeSpan timeout,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (onScreen)
        {
            psi.FileName = XvfbRun ?? throw new InvalidOperationException(Unavailable);
            psi.ArgumentList.Add("-a");
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add(ScreenArgs);
            psi.ArgumentList.Add(dotnet);
        }
        else psi.FileName = dotnet;
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) psi.Environment.Remove(name); else psi.Environment[name] = value;
        }

        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"{psi.FileName} did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(dll)} did not finish within {timeout.TotalSeconds:0} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}

/// <summary>
/// A test that needs a real window. Skipped, saying why, where no virtual screen can be started, except under CI,
/// where a missing virtual screen is a failure rather than a reason to skip.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var reason = VirtualScreen.Unavailable;
        if (reason is not null && !VirtualScreen.UnderCi) Skip = $"No virtual screen: {reason}.";
    }
}

/// <summary>A table of window cases, skipped or failing as <see cref="WindowFactAttribute"/> says.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        var reason = VirtualScreen.Unavailable;
        if (reason is not null && !VirtualScreen.UnderCi) Skip = $"No virtual screen: {reason}.";
    }
}
