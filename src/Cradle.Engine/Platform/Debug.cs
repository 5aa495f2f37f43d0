namespace Cradle.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The developer log: console and a log file in the data folder. Recent lines are kept for tests.</summary>
public static class Debug
{
    private static readonly List<string> Recent = new();
    private static StreamWriter? _file;
    private static readonly object Gate = new();

    public static bool echoToConsole = true;
    public static int keepLines = 2000;

    /// <summary>Lines written since the last <see cref="ClearCaptured"/>, newest last.</summary>
    public static IReadOnlyList<string> Captured { get { lock (Gate) return Recent.ToArray(); } }

    public static event Action<LogLevel, string>? LineWritten;

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "null");
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "null");

    /// <summary>Opens (appends to) a log file; the host calls it once the data folder is known.</summary>
    public static void OpenLogFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            try
            {
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (IOException e)
            {
                _file = null;
                Console.Error.WriteLine($"Log file '{path}' cannot be opened: {e.Message}");
            }
        }
    }

    public static void CloseLogFile()
    {
        lock (Gate) { _file?.Dispose(); _file = null; }
    }

    public static void ClearCaptured() { lock (Gate) Recent.Clear(); }

    private static void Write(LogLevel level, string line)
    {
        lock (Gate)
        {
            Recent.Add(line);
            if (Recent.Count > keepLines) Recent.RemoveRange(0, Recent.Count - keepLines);
            string stamped = $"{DateTime.Now:HH:mm:ss.fff} {Prefix(level)}{line}";
            if (echoToConsole)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(stamped); else Console.Error.WriteLine(stamped);
            }
            _file?.WriteLine(stamped);
        }
        LineWritten?.Invoke(level, line);
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };
}
