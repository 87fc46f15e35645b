using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;

namespace MageLegions.Game.Options;

/// <summary>
/// A text script of the language switch: the text objects of a group of screens, each under its field name,
/// and the one operation that writes their Chinese. English comes back only with a reload of the scene.
/// </summary>
public abstract class TextScript : Component
{
    /// <summary>The scene's text objects by field name; a field may stand for several objects of one text.</summary>
    public Dictionary<string, List<Text>> texts = new();

    /// <summary>The rows this script writes.</summary>
    public abstract IReadOnlyList<ScreenText> Rows { get; }

    public void Add(string field, Text text)
    {
        if (!texts.TryGetValue(field, out var list)) texts[field] = list = new List<Text>();
        if (!list.Contains(text)) list.Add(text);
    }

    /// <summary>The first text object wired under <paramref name="field"/>, or null.</summary>
    public Text? Of(string field) => texts.TryGetValue(field, out var l) && l.Count > 0 ? l[0] : null;

    public virtual void SetChinese()
    {
        foreach (var row in Rows)
            if (texts.TryGetValue(row.Field, out var list))
                foreach (var t in list) t.text = row.Chinese;
    }
}
