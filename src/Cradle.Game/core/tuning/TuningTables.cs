/*
 * Loads the tuning files into static tables that the rest of the game reads through properties.
 * Load parses each file through Read, which turns file and JSON errors into InvalidDataException,
 * then checks the tables against each other, and only then stores them. Load must therefore
 * succeed before a table is used: until then, and again after Reset, the table properties throw
 * InvalidOperationException.
 */
using System.Collections.Immutable;
using System.Text.Json;

namespace _CLIENT.Scripts.Config;

/// <summary>
/// The tuning assets, read once at start from the "tuning" folder of the assets and never written. Any problem
/// stops the start with an <see cref="InvalidDataException"/> naming the file and what is wrong with it.
/// </summary>
public static class TuningTables
{
    public const string FolderName = "tuning";
    public const string MainFile = "MainConfig.json";
    public const string StarsFile = "StarsConfig.json";
    public const string AdsFile = "AdsConfig.json";
    public const string MetaFile = "MetaConfig.json";
    public const string QuestsFile = "QuestsConfig.json";

    /// <summary>
    /// Null means not loaded. Load and Reset set these fields as a group, which is why IsLoaded can
    /// look at this one alone.
    /// </summary>
    private static MainConfig? _main;
    private static ImmutableArray<LevelConfig>? _levels;
    private static StarsConfig? _stars;
    private static AdsConfig? _ads;
    private static MetaConfig? _meta;
    private static QuestsConfig? _quests;

    public static bool IsLoaded => _main is not null;

    public static MainConfig Main => _main ?? throw NotLoaded();
    /// <summary>One entry per level: index 0 is "LevelConfig.Level1.json".</summary>
    public static ImmutableArray<LevelConfig> Levels => _levels ?? throw NotLoaded();
    public static StarsConfig Stars => _stars ?? throw NotLoaded();
    public static AdsConfig Ads => _ads ?? throw NotLoaded();
    public static MetaConfig Meta => _meta ?? throw NotLoaded();
    public static QuestsConfig Quests => _quests ?? throw NotLoaded();

    public static string LevelFile(int levelNumberFromOne) => $"LevelConfig.Level{levelNumberFromOne}.json";

    /// <summary>Reads every tuning file; on failure nothing already loaded is replaced.</summary>
    public static void Load(string assetsDir)
    {
        string dir = Path.Combine(assetsDir, FolderName);
        var main = Read(dir, MainFile, TuningParsers.ReadMain);

        // Level 1 is read unconditionally, so its absence is an error. Later levels are optional
        // and end at the first gap: with files 1, 2 and 4 present, only 1 and 2 are read.
        var levels = new List<LevelConfig> { Read(dir, LevelFile(1), TuningParsers.ReadLevel) };
        for (int n = 2; n <= SaveLimits.Levels && File.Exists(Path.Combine(dir, LevelFile(n))); n++)
            levels.Add(Read(dir, LevelFile(n), TuningParsers.ReadLevel));

        var stars = Read(dir, StarsFile, TuningParsers.ReadStars);
        var ads = Read(dir, AdsFile, TuningParsers.ReadAds);
        var meta = Read(dir, MetaFile, TuningParsers.ReadMeta);
        var quests = Read(dir, QuestsFile, TuningParsers.ReadQuests);

        // Checks that span several files need the parsed tables, and must come before the
        // assignments below so that a failure leaves the old tables in place.
        CheckRanks(main, levels);
        TuningLimits.Check(main, levels, ads, meta);

        _main = main; _levels = levels.ToImmutableArray(); _stars = stars; _ads = ads; _meta = meta; _quests = quests;
    }

    /// <summary>Forgets the loaded tables (tests).</summary>
    public static void Reset()
    {
        _main = null; _levels = null; _stars = null; _ads = null; _meta = null; _quests = null;
    }

    // Each girl's prestige rank indexes the main config's per-rank tables. When those tables agree on a length,
    // a girl ranked beyond it is the level file's mistake; when one falls short of the others, it is the main file's.
    private static void CheckRanks(MainConfig main, List<LevelConfig> levels)
    {
        // Ranks below covered have an entry in all three tables; ranks from covered up to longest
        // have one in only some of them.
        int covered = Math.Min(main.prestigeMultipliers.Length, Math.Min(main.upgradesMultipliers.Length, main.prestigeViews.Length));
        int longest = Math.Max(main.prestigeMultipliers.Length, Math.Max(main.upgradesMultipliers.Length, main.prestigeViews.Length));
        for (int n = 0; n < levels.Count; n++)
        {
            var girls = levels[n].girlsSettings;
            for (int i = 0; i < girls.Length; i++)
            {
                // Ranks count from 0, so a maxPrestige of 3 needs 4 entries.
                int needed = girls[i].maxPrestige + 1;
                if (needed <= covered) continue;
                // With table lengths 5, 5 and 4, covered is 4 and longest 5. A maxPrestige of 4
                // needs 5 entries, which the longer tables have, so the main file is blamed below;
                // a maxPrestige of 5 needs 6, more than any table has, so the level file is blamed
                // here.
                if (needed > longest || covered == longest)
                    throw new InvalidDataException($"{LevelFile(n + 1)}: girlsSettings[{i}].maxPrestige: {girls[i].maxPrestige} is beyond the ranks {MainFile} gives (0..{covered - 1} in prestigeMultipliers, upgradesMultipliers and prestigeViews)");
                // When two tables tie for shortest, the first in this order is named.
                string shortest = main.prestigeMultipliers.Length == covered ? "prestigeMultipliers" : main.upgradesMultipliers.Length == covered ? "upgradesMultipliers" : "prestigeViews";
                throw new InvalidDataException($"{MainFile}: {shortest}: {covered} entries, the girls' ranks 0..{needed - 1} ({LevelFile(n + 1)}, girlsSettings[{i}]) need {needed}");
            }
        }
    }

    private static T Read<T>(string dir, string file, Func<TuningReader, T> parse)
    {
        string path = Path.Combine(dir, file);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exception types derive from IOException, so this case has to stand before the
            // general one to get its own message.
            throw new InvalidDataException($"{file}: file not found in {dir}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{file}: cannot be read: {e.Message}");
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The parse has to finish before the document is disposed on return, so its result
            // must not keep the reader. Its InvalidDataException passes the catch below untouched,
            // as it already names the file.
            return parse(new TuningReader(doc.RootElement, file, ""));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: not valid JSON: {e.Message}");
        }
    }

    private static InvalidOperationException NotLoaded() => new("The tuning tables are not loaded; GameBootstrap.Start loads them.");
}
