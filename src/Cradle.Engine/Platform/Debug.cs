using System.Globalization;
using System.Runtime.CompilerServices;

namespace Cradle.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The developer log: console and a log file in the data folder. Recent lines are kept for tests. Logging never
/// stops the game: a log file that cannot be opened or written is dropped and its lines go to stderr instead, and a
/// file that passes <see cref="RotateAtBytes"/> is moved to "&lt;name&gt;.old" (one old copy) and started again.
/// </summary>
public static class Debug
{
    public const long RotateAtBytes = 1024 * 1024;
    public const string OldSuffix = ".old";

    private static readonly RecentLines Recent = new();
    private static StreamWriter? _file;
    private static string? _filePath;
    private static long _fileBytes;
    /// <summary>The log file failed; lines go to stderr even when the console echo is off.</summary>
    private static bool _fileLost;
    private static readonly object Gate = new();
    /// <summary>The stamped line being written (under the gate): a line logged in play makes no string of its own.</summary>
    private static char[] _stamped = new char[256];

    public static bool echoToConsole = true;
    public static int keepLines = 2000;

    /// <summary>Lines written since the last <see cref="ClearCaptured"/>, newest last (at most <see cref="keepLines"/>).</summary>
    public static IReadOnlyList<string> Captured { get { lock (Gate) return Recent.ToArray(); } }

    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>Lines logged in this run (tests tell frames that wrote to the log apart: a logged message is usually made for it).</summary>
    public static int lineCount { get; private set; }

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "null");
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "null");
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "null");

    // A message written as an interpolated string is formatted into a pooled buffer and written from there: a line
    // logged in play (an ad's notices, a quest's report) makes no string of its own.
    public static void Log(ref DefaultInterpolatedStringHandler message) => Write(LogLevel.Info, ref message);
    public static void LogWarning(ref DefaultInterpolatedStringHandler message) => Write(LogLevel.Warning, ref message);
    public static void LogError(ref DefaultInterpolatedStringHandler message) => Write(LogLevel.Error, ref message);

    private static void Write(LogLevel level, ref DefaultInterpolatedStringHandler message)
    {
        Write(level, message.Text);
        message.Clear();
    }

    /// <summary>Opens (appends to) a log file, first moving a full one aside; the host calls it once the data folder is known.</summary>
    public static void OpenLogFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            _filePath = path;
            _fileLost = false;
            try
            {
                // A pipe would hold the game until something reads it, a device would swallow the log: stderr instead.
                if (GameFiles.Probe(path, out string what) == FileKind.Special) { LoseFile($"is {what}, not a file"); return; }
                if (File.Exists(path) && new FileInfo(path).Length >= RotateAtBytes) File.Move(path, path + OldSuffix, overwrite: true);
                OpenFile(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LoseFile($"cannot be opened ({e.Message})");
            }
        }
    }

    public static void CloseLogFile()
    {
        lock (Gate) { CloseFile(); _filePath = null; _fileLost = false; }
    }

    /// <summary>
    /// Adds one line to a log file without taking it over (no rotation, nothing kept open): for a copy of the game
    /// that must leave a word in another copy's log and change nothing else.
    /// </summary>
    public static void AppendToLogFile(string path, LogLevel level, string line)
    {
        if (GameFiles.Probe(path, out _) == FileKind.Special) return;
        try { File.AppendAllText(path, Stamp(level, line) + Environment.NewLine); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the caller also prints it */ }
    }

    public static void ClearCaptured() { lock (Gate) Recent.Clear(); }

    private static void Write(LogLevel level, ReadOnlySpan<char> line)
    {
        lock (Gate)
        {
            lineCount++;
            Recent.Add(line, keepLines);
            var stamped = StampInto(level, line);
            if (echoToConsole)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(stamped); else Console.Error.WriteLine(stamped);
            }
            else if (_fileLost) Console.Error.WriteLine(stamped);
            if (_file is not null) WriteToFile(stamped);
        }
        if (LineWritten is { } listeners) listeners(level, line.ToString());
    }

    private static void WriteToFile(ReadOnlySpan<char> stamped)
    {
        try
        {
            if (_fileBytes >= RotateAtBytes) Rotate();
            // Append mode is not atomic appending here: a line another process added (a second copy saying it
            // quits) would be written over from our old position, so each line goes to the current end.
            _file!.BaseStream.Seek(0, SeekOrigin.End);
            _file.WriteLine(stamped);
            _fileBytes += System.Text.Encoding.UTF8.GetByteCount(stamped) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LoseFile($"cannot be written ({e.Message})");
            if (!echoToConsole) Console.Error.WriteLine(stamped);
        }
    }

    private static void Rotate()
    {
        CloseFile();
        File.Move(_filePath!, _filePath + OldSuffix, overwrite: true);
        OpenFile(_filePath!);
    }

    private static void OpenFile(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
    }

    private static void LoseFile(string why)
    {
        CloseFile();
        _fileLost = true;
        Console.Error.WriteLine(Stamp(LogLevel.Error, $"Log file '{_filePath}' {why}; the log goes to stderr from here on."));
    }

    private static void CloseFile()
    {
        try { _file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* what could not be flushed is lost either way */ }
        _file = null;
    }

    private static ReadOnlySpan<char> StampInto(LogLevel level, ReadOnlySpan<char> line)
    {
        string prefix = Prefix(level);
        int need = 32 + prefix.Length + line.Length;
        if (_stamped.Length < need) _stamped = new char[Math.Max(need, 2 * _stamped.Length)];
        var span = _stamped.AsSpan();
        if (!DateTime.Now.TryFormat(span, out int w, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)) return Stamp(level, line.ToString());
        span[w++] = ' ';
        prefix.CopyTo(span[w..]);
        w += prefix.Length;
        w += CopyWithoutMarkup(line, span[w..]);
        return span[..w];
    }

    /// <summary>
    /// Copies a line without its colour, bold, italic and size tags: they colour a line on an in-game console, and
    /// in a log file or a terminal they are only noise. Anything else in angle brackets stays as written.
    /// </summary>
    internal static int CopyWithoutMarkup(ReadOnlySpan<char> line, Span<char> into)
    {
        int w = 0;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '<')
            {
                int close = line[i..].IndexOf('>');
                if (close > 0 && IsMarkup(line.Slice(i + 1, close - 1)))
                {
                    i += close;
                    continue;
                }
            }
            into[w++] = line[i];
        }
        return w;
    }

    private static bool IsMarkup(ReadOnlySpan<char> tag)
    {
        if (tag.Length > 0 && tag[0] == '/') tag = tag[1..];
        int eq = tag.IndexOf('=');
        var name = eq >= 0 ? tag[..eq] : tag;
        return name is "color" or "b" or "i" or "size";
    }

    private static string Stamp(LogLevel level, string line)
    {
        var plain = new char[line.Length];
        int n = CopyWithoutMarkup(line, plain);
        return string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Prefix(level)}{plain.AsSpan(0, n)}");
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };
}
