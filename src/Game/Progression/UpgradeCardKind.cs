namespace MageLegions.Game.Progression;

/// <summary>What an upgrade card gives, as its flags say.</summary>
public enum UpgradeCardKind
{
    /// <summary>The flags name no kind: the card only pays its gold.</summary>
    None,
    Gold,
    Spell,
    Unit,
}
