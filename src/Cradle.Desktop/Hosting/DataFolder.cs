namespace Cradle.Desktop;

/// <summary>
/// Makes sure the data folder can hold the player's progress before anything is written to it: it exists (or is
/// created), is a folder, and takes a new file. Every problem is one line naming the folder and the reason.
/// </summary>
public static class DataFolder
{
    /// <summary>The folder as a full path, or null with <paramref name="problem"/> saying why it cannot be used.</summary>
    public static string? Prepare(string dir, out string problem)
    {
        problem = "";
        if (dir.Length == 0) { problem = "Data folder '' cannot be used: no folder was given"; return null; }
        string full;
        try { full = Path.GetFullPath(dir); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"Data folder '{Shorten(dir)}' cannot be used: it is not a valid path";
            return null;
        }
        string Fail(string reason) => $"Data folder '{Shorten(full)}' cannot be used: {reason}";

        if (File.Exists(full)) { problem = Fail("it is a file, not a folder"); return null; }
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (PathTooLongException)
        {
            problem = Fail($"the path is too long ({full.Length} characters)");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Fail(FileAbove(full) is { } file ? $"'{Shorten(file)}' is a file, not a folder" : $"it cannot be created ({e.Message})");
            return null;
        }

        // A folder that takes no new file cannot keep a save; say so now rather than at the first save point.
        string probe = Path.Combine(full, $".write-test-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Fail(e is UnauthorizedAccessException || e.HResult == 30 /* EROFS */
                ? "it is read-only (no file can be created in it)"
                : $"no file can be created in it ({e.Message})");
            return null;
        }
        return full;
    }

    private static string? FileAbove(string path)
    {
        for (var dir = Path.GetDirectoryName(path); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(dir)) return dir;
            if (Directory.Exists(dir)) return null;
        }
        return null;
    }

    /// <summary>A path short enough for one log line: the start and the end of a very long one.</summary>
    public static string Shorten(string path) => path.Length <= 160 ? path : $"{path[..80]}…{path[^60..]}";
}
