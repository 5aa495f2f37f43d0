using System.Text.Json.Nodes;

namespace Cradle.Game.Tests;

/// <summary>
/// Tuning for a test is written as the game reads it: a copy of the shipped assets with some members changed, so
/// that the tables stay as loaded.
/// </summary>
public static class TuningFiles
{
    /// <summary>The shipped assets copied under <paramref name="into"/>, with each change made to its tuning file.</summary>
    public static string Tuned(string into, params (string file, string change)[] changes)
    {
        string assets = Copy(into);
        foreach (var (file, change) in changes) Change(Path.Combine(assets, "tuning", file), change);
        return assets;
    }

    public static string Copy(string into)
    {
        string target = Path.Combine(into, "assets");
        foreach (var file in Directory.GetFiles(GameTestHost.AssetsDir, "*", SearchOption.AllDirectories))
        {
            string dest = Path.Combine(target, Path.GetRelativePath(GameTestHost.AssetsDir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(dest)!);
            File.Copy(file, dest);
        }
        return target;
    }

    /// <summary>"delete", "remove member", "set path=json", or else the new whole text of the file.</summary>
    public static void Change(string path, string change)
    {
        if (change == "delete") { File.Delete(path); return; }
        if (!change.StartsWith("remove ") && !change.StartsWith("set ")) { File.WriteAllText(path, change); return; }
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        if (change.StartsWith("remove ")) root.AsObject().Remove(change["remove ".Length..]);
        else
        {
            var (target, value) = (change["set ".Length..change.IndexOf('=')], change[(change.IndexOf('=') + 1)..]);
            JsonNode node = root;
            var parts = target.Replace("]", "").Split('.');
            for (int i = 0; i < parts.Length; i++)
            {
                var bits = parts[i].Split('[');
                bool last = i == parts.Length - 1 && bits.Length == 1;
                if (last) { node[bits[0]] = JsonNode.Parse(value); break; }
                node = node[bits[0]]!;
                for (int b = 1; b < bits.Length; b++)
                {
                    int index = int.Parse(bits[b], System.Globalization.CultureInfo.InvariantCulture);
                    if (i == parts.Length - 1 && b == bits.Length - 1) { node[index] = JsonNode.Parse(value); return; }
                    node = node[index]!;
                }
            }
        }
        File.WriteAllText(path, root.ToJsonString());
    }
}
