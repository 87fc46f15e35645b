/*
 * Compares the characters written in the game and desktop sources with the font's character list,
 * charset.txt, and reports those the list lacks. It reads the list, not the font file, so the two
 * must be kept in step.
 */
namespace MageLegions.Desktop.Tests;

/// <summary>
/// The shipped font is a subset: every character the game's code can show must be in it, or the
/// player sees a placeholder. When this fails, run tools/make-font-subset.py.
/// </summary>
public class FontCoverageTests
{
    /// <summary>
    /// Climbs from the test's output folder to the first folder holding the solution file, so the
    /// test doesn't depend on the working directory.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "MageLegions.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    [Fact]
    public void EveryNonAsciiCharacterInTheSourcesIsInTheFontSubset()
    {
        var root = RepoRoot();
        var charset = File.ReadAllText(Path.Combine(root, "assets", "fonts", "charset.txt"));
        var known = new HashSet<int>();
        // Runes are whole code points, so a character stored as a surrogate pair counts once.
        foreach (var r in charset.EnumerateRunes()) known.Add(r.Value);

        var missing = new SortedDictionary<string, string>();
        foreach (var folder in new[] { "src/Game", "src/Desktop" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                // Skips build output, which isn't written by hand.
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
                foreach (var r in File.ReadAllText(file).EnumerateRunes())
                {
                    if (r.Value < 128 || known.Contains(r.Value) || System.Text.Rune.IsWhiteSpace(r)) continue;
                    // Keeps the first file found for each character, enough to locate it.
                    missing.TryAdd(r.ToString(), Path.GetRelativePath(root, file));
                }
            }
        }
        Assert.True(missing.Count == 0,
            "characters missing from the font subset: " + string.Join(", ", missing.Select(m => $"'{m.Key}' ({m.Value})")));
    }
}
