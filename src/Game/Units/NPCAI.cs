using System.Collections;
using System.Numerics;
using MageLegions.Engine.Animation;
using MageLegions.Engine.Core;
using MageLegions.Engine.Pathfinding;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Core;

namespace MageLegions.Game.Units;

/// <summary>
/// The behaviour of a combat unit of either side: it picks an opponent, walks to it with its path agent,
/// turns to face it and attacks it at its own cadence once in reach.
/// </summary>
public partial class NPCAI : Component
{
    public GameManager? gm;
    /// <summary>The opposing live list of the hub itself (shared, not a copy), stored by each target choice.</summary>
    public List<GameObject>? targetsToAttack;
    public float damage;
    public float attackRate = 1.4f;
    public float timeSinceLastAttack;
    public bool attacking;
    public bool findingNewTarget;
    public bool endTrigger;
    public GameObject? targetObject;
    public TakeDamage? takeDamageScript;
    public TakeDamage? thisUnitTakeDamageScript;
    public Animator? anim;
    public bool playerNPC, enemyNPC;
    public bool dead;
    public Rigidbody2D? rb;
    /// <summary>The path agent: where the unit walks (its target), how fast, and whether it walks at all.</summary>
    public PathAgent? aiPath;
    /// <summary>True while the unit is turned round (facing left, towards a target on its left).</summary>
    public bool facingRight;
    /// <summary>The unit's turn about the vertical axis, 0 or 180 degrees; drawn as a mirrored sprite.</summary>
    public float rotationY;
    public SpriteRenderer? sr;

    // Kind flags: the template sets the one of its kind -------------------------------------------
    // player side, tiers 1 to 5
    public bool elvenWarrior, dwarvenWarrior, elvenArcher, footman, cultists;
    public bool alchemist, banditLeader, centaur, priest, miner;
    public bool youngAngel, plagueDoctor, knight, apprentice, gladiator;
    public bool golem, griffin, royalGuard, paladin, pyromancer;
    // "dwarwenGuardian" is the construct's behaviour flag as the unit kinds name it; keep the spelling.
    public bool archAngel, frostGiant, dwarwenGuardian, cyclops, necromancer;
    public bool undeadDwarf;
    // arena enemies
    public bool frog, ghoul, shardSoul, minotaur, troll, wendigo, orcWarrior, yeti, skeletonWarrior;
    public bool skeletonMage, skeletonKing, witch, ogre, banshee, elderDragon, bugBear, umberHulk, mushroom, ifrit;
    // forest rats
    public bool axeRat, farmerRat, necroRat, magicRat, wereRat, knightRat, kingRat, priestRat, rangerRat;
    public bool rogueRat, warriorRat, zombieRat;
    // forest fish and the dragon
    public bool berserkerFish, glutmonFish, jellyFish, knightFish, hypnoFish, bruteFish, whipFish, priestFish, greenDragon;
    // kinds no code spawns
    public bool adventurer, shieldGuardian, shieldMan;
    public bool rangedUnit;
    public bool heavy;

    public float shootRange = 1.2f;

    // The rogue rat's sprint to the backline
    public bool runningBackline;
    public float randomTarget;
    public bool stopSprint;
    public PathObstacle? dynamicObstacle;

    // Attacks
    public GameObject? projectile, projectileSpecial;
    public Transform? projectileStartPlace;
    public float numberOfAttacks;
    public bool specialAttack;
    public bool necroRevive;
    public GameObject? dwarvenFireAttackLeft;
    public Transform? dwarvenFireSpawn;

    private string kind = "";

    /// <summary>The name of the kind flag this unit's template set, or "" for none.</summary>
    public string Kind => kind;

    /// <summary>
    /// The random source behind every draw of the unit: attack-rate rolls, the rogue rat's backline, critical
    /// hits, the frost giant's freeze and sound variants (tests seed their own).
    /// </summary>
    public System.Random random = GameRandom.Play;

    /// <summary>An integer drawn uniformly from [lo, hiExclusive).</summary>
    private int roll(int lo, int hiExclusive) => random.Next(lo, hiExclusive);

    public const float StartTimeSinceLastAttack = 5f;
    public const float TargetChoicePeriod = 0.51f;
    public const float StuckCheckDelay = 2f, StuckCheckPeriod = 1.7f;
    public const float BacklineSprintEndX = -14.5f;

    // Set-up ----------------------------------------------------------------------------------------
    protected override void Awake()
    {
        gm = GameManager.instance;
        kind = UnitKindFlags.KindOf(this);
        RollAttackRate();
        if (rogueRat)
        {
            randomTarget = roll(0, 4);
            RunCoroutine(nameof(StopRunBackline));
        }
        if (gm != null && gm.gusChosen && playerNPC && rangedUnit)
        {
            attackRate /= 1.2f;
            Motion.ScaleAnimation(1.2f);
        }
    }

    /// <summary>The kinds whose attack interval is drawn when they are created: [lo, lo + 19] hundredths of a second.</summary>
    private void RollAttackRate()
    {
        int lo = KindBehaviour.AttackRateFrom;
        if (lo > 0) attackRate = roll(lo, lo + 20) / 100f;
    }

    protected override void Start()
    {
        var hub = gm;
        if (hub != null && enemyNPC) damage *= EnemyScaling.Units(hub);
        if (hub != null && KindBehaviour.RangeUpgrade)
            shootRange *= hub.shootRangeUpgrade + (hub.efferoChosen ? 1.6f : 1.0f);
        if (!necroRat) InvokeRepeating(nameof(StartStuckCheck), StuckCheckDelay, StuckCheckPeriod);
        timeSinceLastAttack = StartTimeSinceLastAttack;
        if (hub != null && playerNPC) damage *= rangedUnit ? hub.rangedDamageUpgrade : hub.meleeDamageUpgrade;
        InvokeRepeating(nameof(GetClosestObject), 0f, TargetChoicePeriod);
        if (hub != null) Motion.ScaleOwnSpeed(MovementOption(hub));
    }

    private UnitMotion? motion;

    /// <summary>The unit's walking and animation speed as factors; every speed change goes through it.</summary>
    public UnitMotion Motion => motion != null && ReferenceEquals(motion.Owner, this) ? motion : motion = new UnitMotion(this, aiPath, anim);

    /// <summary>The player's movement-speed option of the unit's type, whatever the side; 1 for the other kinds.</summary>
    private float MovementOption(GameManager g) => KindBehaviour.MoveSpeed?.Invoke(g) ?? 1f;

    private bool IsHealer => priestFish || priestRat;

    private bool Frozen => thisUnitTakeDamageScript != null && thisUnitTakeDamageScript.frozen;

    // Target choice ----------------------------------------------------------------------------------
    /// <summary>
    /// Keeps a target that is still listed; otherwise takes the nearest opponent (healers: the first wounded
    /// ally). Returns the chosen unit; callers ignore it.
    /// </summary>
    public GameObject? GetClosestObject()
    {
        if (!rangedUnit && attacking) return null;
        if (gm == null) return null;
        targetsToAttack = playerNPC ? gm.enemyCreatures : gm.friendlyCreatures;
        var current = aiPath?.target;
        if (current != null && current.gameObject.IsAlive && targetsToAttack.Contains(current.gameObject))
            return current.gameObject;

        GameObject? candidate = IsHealer ? GetClosestNonFullHealthEnemy() : null;
        candidate ??= Nearest(targetsToAttack);
        if (targetsToAttack.Count == 0) return candidate;

        targetObject = candidate;
        if (aiPath != null) aiPath.target = candidate?.transform;
        if (rogueRat && runningBackline) AimAtBackline();
        return candidate;
    }

    /// <summary>The nearest unit of the list by 3D distance, strictly nearer than 1000; the earlier-listed wins a tie.</summary>
    private GameObject? Nearest(List<GameObject> list)
    {
        GameObject? best = null;
        float bestDistance = 1000f;
        var here = transform.position;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o is null) continue;
            float d = Vector3.Distance(o.transform.position, here);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = o;
            }
        }
        return best;
    }

    /// <summary>The healer's pick: the first registered ally of its side below its maximum health minus 1 that is not a healer.</summary>
    public GameObject? GetClosestNonFullHealthEnemy()
    {
        if (gm == null) return null;
        foreach (var o in gm.enemyCreatures)
        {
            if (o is null) continue;
            var td = o.GetComponent<TakeDamage>();
            if (td == null || td.priestFish || td.priestRat) continue;
            if (td.currentHealth < td.maxHealth - 1f) return o;
        }
        return null;
    }

    private void AimAtBackline()
    {
        if (gm == null) return;
        var point = (int)randomTarget switch
        {
            0 => gm.backline,
            1 => gm.backlineTwo,
            2 => gm.backlineThree,
            _ => gm.backlineFour,
        };
        if (point == null) return;
        targetObject = point;
        if (aiPath != null) aiPath.target = point.transform;
    }

    // Every frame ---------------------------------------------------------------------------------------
    protected override void Update()
    {
        if (dead || targetObject == null) return;
        var list = targetsToAttack;
        bool noOpponents = list == null || list.Count == 0;
        if (noOpponents && aiPath != null) aiPath.canMove = false;

        if (rogueRat && transform.position.X < BacklineSprintEndX && !stopSprint)
        {
            stopSprint = true;
            InstantStopRunBackline();
            if (targetObject == null) return;
        }

        Face(targetObject);
        AttackCooldown();

        bool targetDead = targetObject.CompareTag(TakeDamage.DeadTag);
        if (targetDead)
        {
            anim?.SetTrigger("stopAttack");
            if (!findingNewTarget && !noOpponents)
            {
                anim?.SetTrigger("stopAttack");
                if (!rangedUnit)
                {
                    if (aiPath != null) aiPath.canMove = true;
                    anim?.SetBool("move", true);
                }
                RunCoroutine(nameof(WaitNewTarget));
            }
            else if (noOpponents && rangedUnit)
            {
                anim?.SetTrigger("stopAttack");
            }
        }

        if (!noOpponents) heavy = false;
        else if (!endTrigger)
        {
            anim?.SetBool("move", false);
            endTrigger = true;
        }

        if (gm != null && gm.roundOver)
        {
            attacking = false;
            anim?.SetBool("move", false);
            return;
        }

        if (!TargetIsWithinRange(shootRange))
        {
            attacking = false;
            if (aiPath != null) aiPath.canMove = true;
            anim?.SetBool("move", true);
            return;
        }

        if (targetDead || attacking) return;

        attacking = true;
        if (!rangedUnit)
        {
            if (rb != null) rb.mass = 1000f;
            heavy = true;
        }
        if (aiPath != null) aiPath.canMove = false;
        anim?.SetBool("move", false);
    }

    /// <summary>Turns the unit towards its target; a frozen unit never turns.</summary>
    private void Face(GameObject target)
    {
        if (Frozen) return;
        float x = transform.position.X, tx = target.transform.position.X;
        if (x > tx && rotationY == 0f)
        {
            TurnAround(180f);
            facingRight = true;
        }
        else if (x < tx && facingRight)
        {
            TurnAround(-180f);
            facingRight = false;
        }
    }

    /// <summary>Turns about the vertical axis: the sprite mirrors and so do the points shots and breath come from.</summary>
    private void TurnAround(float degrees)
    {
        rotationY = ((rotationY + degrees) % 360f + 360f) % 360f;
        bool turned = rotationY != 0f;
        if (sr != null) sr.flipX = turned;
        Mirror(projectileStartPlace, turned);
        Mirror(dwarvenFireSpawn, turned);
    }

    private static void Mirror(Transform? point, bool turned)
    {
        if (point == null) return;
        var p = point.localPosition;
        float x = MathF.Abs(p.X) * (turned ? -1f : 1f);
        point.localPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>True when the target stands strictly nearer than <paramref name="range"/>, measured in the plane (x and y only).</summary>
    public bool TargetIsWithinRange(float range)
    {
        if (targetObject == null) return false;
        var a = transform.position;
        var b = targetObject.transform.position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < range;
    }

    private IEnumerator WaitNewTarget()
    {
        findingNewTarget = true;
        anim?.SetTrigger("stopAttack");
        yield return WaitForSeconds.Of(0.5f);
        attacking = false;
        findingNewTarget = false;
    }

    // The rogue rat's sprint -------------------------------------------------------------------------------
    private IEnumerator StopRunBackline()
    {
        yield return WaitForSeconds.Of(4f);
        if (stopSprint) yield break;
        EndSprint();
    }

    public void InstantStopRunBackline() => EndSprint();

    private void EndSprint()
    {
        runningBackline = false;
        Motion.SetOwnSpeed(RogueRatAfterSprintSpeed);
        attacking = false;
        if (thisUnitTakeDamageScript?.characterCollider is { } body) body.isTrigger = false;
        targetObject = null;
        if (dynamicObstacle != null) dynamicObstacle.enabled = true;
    }

    public const float RogueRatAfterSprintSpeed = 3.5f;

    public void CannotMoveAnymore() { }
}
