
using MageLegions.Engine.Animation;
using MageLegions.Game.Units;

namespace MageLegions.Game.Content.Units;

/// <summary>
/// The animation controller of a unit template: idle, walk, attack, special and death clips, and the
/// events the attack clip calls on the unit's components at the moment of the blow, shot or sound.
/// </summary>
public static class UnitAnimations
{
    /// <summary>Sound events that some kinds' attack clips fire with the blow, by behaviour kind flag.</summary>
    private static readonly IReadOnlyDictionary<string, string> HitSoundEvents = new Dictionary<string, string>
    {
        ["knight"] = nameof(NPCAI.SeperateAttackSound),
        ["elderDragon"] = nameof(NPCAI.IndependentAttackSound),
        ["greenDragon"] = nameof(NPCAI.IndependentAttackSound),
        ["bruteFish"] = nameof(NPCAI.BruteSharkSound),
        ["berserkerFish"] = nameof(NPCAI.BerserkerAttackSound),
        ["hypnoFish"] = nameof(NPCAI.HypnoFishAttack),
        ["jellyFish"] = nameof(NPCAI.JellyFishAttack),
        ["knightFish"] = nameof(NPCAI.KnightFishAttack),
        ["whipFish"] = nameof(NPCAI.WhipFishAttackSound),
        ["necroRat"] = nameof(NPCAI.NecroRatSound),
    };

    /// <summary>The attack clip of a template with its events.</summary>
    public static AnimationClip AttackClip(string template, string behaviourKind, bool ranged)
    {
        var clip = new AnimationClip($"{template}/attack", UnitTuning.AttackClipLength);
        string hit = behaviourKind switch
        {
            "priestFish" => nameof(NPCAI.PriestFishAttackOrHeal),
            "priestRat" => nameof(NPCAI.PriestRatAttackOrHeal),
            "necroRat" => nameof(NPCAI.NecroRatCastZombie),
            _ => ranged ? nameof(NPCAI.RangeAttack) : nameof(NPCAI.AttackingEnemyDamage),
        };
        if (hit != "") clip.AddEvent(UnitTuning.HitTime, hit);
        if (HitSoundEvents.TryGetValue(behaviourKind, out var sound)) clip.AddEvent(UnitTuning.HitTime, sound);
        if (behaviourKind == "necromancer") clip.AddEvent(0f, nameof(NPCAI.BeginRandomNecroAttack));
        if (behaviourKind == "necroRat") clip.AddEvent(UnitTuning.HitTime, nameof(NPCAI.ShowSpecialEffect));
        if (ranged) clip.AddEvent(UnitTuning.AttackClipLength, nameof(NPCAI.RangedCheckCurrentTarget));
        return clip;
    }

    /// <summary>
    /// The special clip ("alchDrink") with its events: the pyromancer's fireball, the necromancer's summon, the
    /// berserker fish's spin. The clip of the other kinds calls nothing.
    /// </summary>
    public static AnimationClip SpecialClip(string template, string behaviourKind)
    {
        var clip = new AnimationClip($"{template}/special", UnitTuning.AttackClipLength);
        switch (behaviourKind)
        {
            case "pyromancer":
                clip.AddEvent(0f, nameof(NPCAI.PyroSpecial));
                clip.AddEvent(0f, nameof(TakeDamage.PlayPyroSpecial));
                clip.AddEvent(UnitTuning.HitTime, nameof(NPCAI.PyromancerSpecialRangeAttack));
                break;
            case "necromancer":
                clip.AddEvent(0f, nameof(NPCAI.NecroSummonAudio));
                clip.AddEvent(0f, nameof(NPCAI.ShowSpecialEffect));
                clip.AddEvent(UnitTuning.HitTime, nameof(NPCAI.StartNecroSummon));
                break;
            case "berserkerFish":
                clip.AddEvent(0f, nameof(NPCAI.BerserkerSpinSound));
                clip.AddEvent(UnitTuning.HitTime, nameof(NPCAI.ShowSpecialEffect));
                clip.AddEvent(UnitTuning.HitTime, nameof(NPCAI.BerserkerSpinAttack));
                break;
        }
        return clip;
    }

    /// <summary>The death clip: the unit topples for its first half and lies fallen from then on, until the corpse fades.</summary>
    public static AnimationClip DeathClip(string template) =>
        new AnimationClip($"{template}/death", UnitTuning.DeathClipLength)
            .WithFrames(2f / UnitTuning.DeathClipLength, UnitCatalogue.SpriteOf(template, "fall"), UnitCatalogue.SpriteOf(template, "dead"));

    public static AnimatorController Build(string template, string behaviourKind, bool ranged)
    {
        var c = new AnimatorController(template);
        c.AddParameter("attack", AnimatorControllerParameterType.Trigger);
        c.AddParameter("stopAttack", AnimatorControllerParameterType.Trigger);
        c.AddParameter("alchDrink", AnimatorControllerParameterType.Trigger);
        c.AddParameter("move", AnimatorControllerParameterType.Bool);
        c.AddParameter("dead", AnimatorControllerParameterType.Bool);
        c.AddParameter("movementMultiplier", AnimatorControllerParameterType.Float, 1f);

        c.AddState("Idle", new AnimationClip($"{template}/idle", UnitTuning.IdleClipLength, loop: true));
        c.AddState("Walk", new AnimationClip($"{template}/walk", UnitTuning.WalkClipLength, loop: true));
        c.AddState("Attack", AttackClip(template, behaviourKind, ranged));
        c.AddState("Special", SpecialClip(template, behaviourKind));
        c.AddState("Death", DeathClip(template));

        c.AddAnyStateTransition("Death").When("dead");
        c.AddAnyStateTransition("Special").When("alchDrink").WhenNot("dead");
        // A swing or a stop is taken at once from every living state but the special, so a stop never
        // lingers to cut short the next swing. The special plays to its end (only death cuts it): its
        // events fire the special's blow and clear the pending flag, which a cut would leave set for good.
        foreach (var from in new[] { "Idle", "Walk", "Attack" })
        {
            c.AddTransition(from, "Attack").When("attack");
            c.AddTransition(from, "Idle").When("stopAttack");
        }
        foreach (var done in new[] { "Attack", "Special" })
        {
            c.AddTransition(done, "Walk").AfterExitTime(1f).When("move");
            c.AddTransition(done, "Idle").AfterExitTime(1f);
        }
        c.AddTransition("Idle", "Walk").When("move");
        c.AddTransition("Walk", "Idle").WhenNot("move");
        return c;
    }
}
