namespace MageLegions.Desktop.Art;

/// <summary>What a unit picture holds in its front hand.</summary>
public enum UnitWeapon { None, Sword, Axe, Bow, Staff, Spear, Hammer, Pick, Dagger, Club, Flask, Scythe, Whip, Trident, Claws, Pitchfork }
