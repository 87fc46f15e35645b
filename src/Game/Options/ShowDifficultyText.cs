
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Options;

/// <summary>The difficulty label of the endgame: the bonus of the Impossible+ difficulties.</summary>
public class ShowDifficultyText : Component
{
    public GameManager? gm;
    public Text? difficultyTextNormal;
    public Text? difficultyTextEndgame;

    /// <summary>The endgame cap shown after the current bonus, for Impossible +1 to +6 (difficulties 4 to 9).</summary>
    private static readonly string[] endgameCaps = { "% / +160%", "% / +220%", "% / +280%", "% / +340%", "% / +400%", "% / +475%" };

    /// <summary>The label is brought up to date whenever its object is shown.</summary>
    protected override void OnEnable() => RefreshTextEndgame();

    /// <summary>Writes "+bonus% / +cap%" for the Impossible+ difficulties; the others keep their labels.</summary>
    public void RefreshTextEndgame()
    {
        if (gm == null || gm.chosenDifficulty < 4 || gm.chosenDifficulty > 9) return;
        float bonus = NumberFormat.RoundHalfEven((gm.difficultyMultiplier - 1f) * 100f);
        string text = "+" + NumberFormat.Plain(bonus) + endgameCaps[gm.chosenDifficulty - 4];
        if (difficultyTextNormal != null) difficultyTextNormal.text = text;
        if (difficultyTextEndgame != null) difficultyTextEndgame.text = text;
    }
}
