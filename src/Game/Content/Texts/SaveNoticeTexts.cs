
using MageLegions.Engine.Storage;

namespace MageLegions.Game.Content.Texts;

/// <summary>
/// The one-line notice the player gets, once, when the game cannot keep their progress, by reason, in
/// English and Chinese. Each line says what is lost first and then what the player can do about it.
/// </summary>
public static class SaveNoticeTexts
{
    private static readonly Dictionary<PrefsSaveProblem, (string English, string Chinese)> lines = new()
    {
        [PrefsSaveProblem.AnotherCopyRunning] = (
            "Progress cannot be saved: another copy of the game is running. Close it to keep what you earn.",
            "无法保存进度：游戏的另一个副本正在运行。关闭它才能保留所得。"),
        [PrefsSaveProblem.FileUnreadable] = (
            "Progress cannot be saved: the saved progress cannot be read. It is left untouched.",
            "无法保存进度：无法读取已保存的进度，该文件保持原样。"),
        [PrefsSaveProblem.FileReadOnly] = (
            "Progress cannot be saved: the saved progress is read-only. It is left untouched.",
            "无法保存进度：已保存的进度为只读，该文件保持原样。"),
        [PrefsSaveProblem.CannotWrite] = (
            "Progress cannot be saved: the data folder cannot be written (full or read-only).",
            "无法保存进度：无法写入数据文件夹（已满或只读）。"),
    };

    /// <summary>The notice when saved values could not be read, nor taken from the last good copy, and start at their defaults.</summary>
    public static string ValuesReset(bool chinese) => chinese
        ? "无法读取部分已保存的进度：这些数值已恢复为默认值。"
        : "Some saved progress could not be read: those values were reset to their defaults.";

    /// <summary>The notice for <paramref name="problem"/>; null when there is nothing to tell.</summary>
    public static string? For(PrefsSaveProblem problem, bool chinese) =>
        lines.TryGetValue(problem, out var l) ? (chinese ? l.Chinese : l.English) : null;

    /// <summary>Every reason the store can give has a line.</summary>
    public static IEnumerable<PrefsSaveProblem> Reasons => lines.Keys;
}
