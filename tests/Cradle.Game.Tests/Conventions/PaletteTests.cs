using System.Text.RegularExpressions;

namespace Cradle.Game.Tests.Conventions;

/// <summary>
/// Colours go through the palettes: a colour written out (a hex text, or red, green and blue as numbers) appears
/// only in the palette files, so each colour has one name that says what it is for. Read from the game's sources.
/// </summary>
public class PaletteTests
{
    private static readonly string[] Palettes = ["UiColors.cs", "Palette.cs", "ResortPalette.cs"];

    private static readonly Regex Literal = new(
        @"Color\.Hex\(\s*""|""#[0-9A-Fa-f]{6}|new\s+Color\(\s*[0-9.]|\bColor\??\s+\w+\s*=\s*new\(\s*[0-9.]", RegexOptions.Compiled);

    [Fact]
    public void Colour_literals_live_only_in_the_palettes()
    {
        string source = Path.Combine(RepositoryRoot(), "src", "Cradle.Game");
        var files = Directory.GetFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToList();
        Assert.All(Palettes, p => Assert.Contains(files, f => Path.GetFileName(f) == p));

        var found = new List<string>();
        foreach (var file in files.Where(f => !Palettes.Contains(Path.GetFileName(f))))
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                if (Literal.IsMatch(lines[i]) && !lines[i].TrimStart().StartsWith("//"))
                    found.Add($"{Path.GetRelativePath(source, file)}:{i + 1}: {lines[i].Trim()}");
        }
        Assert.True(found.Count == 0, $"{found.Count} colours written outside the palettes (name them in UiColors, Palette or ResortPalette):\n" + string.Join("\n", found));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cradle.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository (Cradle.slnx) is not above " + AppContext.BaseDirectory);
    }
}
