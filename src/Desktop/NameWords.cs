using System.Text;

namespace MageLegions.Desktop;

/// <summary>Splits the names of the game's things (unit kinds, sound clips) into the words that give them a look or a sound.</summary>
public static class NameWords
{
    /// <summary>
    /// Lower-case words of a name: separators, a capital after a small letter and the edges of a number cut
    /// ("dwarfWarriorPlayer", "frost giant", "axe_rat", "UnitDie2" gives "unit", "die", "2").
    /// </summary>
    public static List<string> Split(string name)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        char prev = '\0';
        foreach (char c in name)
        {
            if (!char.IsLetterOrDigit(c))
            {
                Flush();
            }
            else
            {
                if (current.Length > 0 && (char.IsUpper(c) && !char.IsUpper(prev) || char.IsDigit(c) != char.IsDigit(prev))) Flush();
                current.Append(char.ToLowerInvariant(c));
            }
            prev = c;
        }
        Flush();
        return words;

        void Flush()
        {
            if (current.Length > 0) words.Add(current.ToString());
            current.Clear();
        }
    }
}
