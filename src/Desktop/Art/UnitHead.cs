namespace MageLegions.Desktop.Art;

/// <summary>What a unit picture wears on its head.</summary>
public enum UnitHead { None, Helmet, PlumedHelmet, Hood, Crown, WizardHat, Horns, Antlers, MinerHelmet, BeakMask, Halo }
