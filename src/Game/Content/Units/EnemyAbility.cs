namespace MageLegions.Game.Content.Units;

/// <summary>The special ability an enemy's info card ends with.</summary>
public enum EnemyAbility
{
    None,
    Heal,
    Spin,
    Cleave,
    Backline,
    Summon,
}
