namespace MageLegions.Game.Content.Units;

/// <summary>
/// Base statistics of one enemy type, before the difficulty multiplier. The template spawned by
/// the wave scripts carries exactly this health and damage.
/// </summary>
/// <param name="Flag">the enemy info card's flag naming the type</param>
/// <param name="Template">the <c>GameManager</c> field holding the template, the name the wave scripts use</param>
/// <param name="DisplayName">the English name the game shows for the type</param>
/// <param name="Range">the range class shown on the card</param>
/// <param name="BaseHealth">health before the difficulty multiplier</param>
/// <param name="BaseDamage">damage before the difficulty multiplier</param>
/// <param name="AttackSpeed">the attack-speed class shown on the card</param>
/// <param name="Ability">the ability line the card ends with</param>
/// <param name="AbilityBase">the ability's base number where its line shows one (heal amount, spin damage)</param>
public sealed record EnemyBaseStats(
    string Flag,
    string Template,
    string DisplayName,
    RangeClass Range,
    int BaseHealth,
    int BaseDamage,
    AttackSpeedClass AttackSpeed,
    EnemyAbility Ability = EnemyAbility.None,
    int? AbilityBase = null);
