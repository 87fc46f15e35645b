using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>
/// One difficulty tier of the new-game screen: its flag on the run record, its multiplier at the start
/// of a run, its labels, its info box background and lines, and the win key that unlocks the next tier.
/// </summary>
public sealed record DifficultyTier(
    int Index,
    string Name,
    DifficultyTier.FlagField? Flag,
    float Multiplier,
    string Label,
    string ChineseLabel,
    int Background,
    string BeatenKey,
    string[] Info,
    string[] ChineseInfo)
{
    public delegate ref bool FlagField(GameManager gm);

    /// <summary>The label of the battle display (the same words as the cycle button's).</summary>
    public string IngameLabel(bool chinese) => chinese ? ChineseLabel : Label;

    public string CycleLabel(bool chinese) => chinese ? ChineseLabel : Label;

    /// <summary>The info box text: the lines joined by the platform's line break.</summary>
    public string InfoText(bool chinese) => string.Join(Environment.NewLine, chinese ? ChineseInfo : Info);
}
