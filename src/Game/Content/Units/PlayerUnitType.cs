namespace MageLegions.Game.Content.Units;

/// <summary>
/// The identity of a player unit type. Every table of player types is keyed by it; the names each type
/// goes by elsewhere (record fields, templates, shop and card names) are columns of its row in
/// <see cref="PlayerUnitTable"/> or of the table that uses them. In the order of that table: the 25 shop
/// types by tier, then the Undead Dwarf that necromancers raise.
/// </summary>
public enum PlayerUnitType
{
    DwarvenWarrior,
    ElvenArcher,
    Footman,
    Cultist,
    ElvenWarrior,
    BanditLeader,
    Priest,
    Centaur,
    Alchemist,
    DwarfMiner,
    Cherub,
    Knight,
    Apprentice,
    PlagueDoctor,
    Gladiator,
    Griffin,
    Golem,
    Paladin,
    RoyalGuard,
    Pyromancer,
    ArchAngel,
    DwarvenConstruct,
    FrostGiant,
    Cyclops,
    Necromancer,
    UndeadDwarf,
}
