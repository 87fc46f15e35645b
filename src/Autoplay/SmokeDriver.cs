using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Game.Core;

namespace MageLegions.Autoplay;

/// <summary>
/// Drives the smoke run through the input model, as a player at the highest combat speed (3): the
/// <see cref="SmokePlan"/> says what to press, the driver moves the mouse to a button and clicks it over
/// two frames, or taps a key, leaving a few frames between actions. It keeps the account of the battles
/// (<see cref="SmokeTally"/>) and names the moments worth a picture (menu, new game, map, army, each map's
/// battle at its start, middle and end, victory, shop with a count pop-up and the army set up, pause,
/// defeat), each once, for <c>--screenshots</c>.
/// </summary>
public sealed class SmokeDriver
{
    public const float CombatSpeed = 3f;
    /// <summary>Battles a run is played for before it is ended from the shop.</summary>
    public const int DefaultBattlesPerRun = 3;
    private const int FramesBetweenActions = 6;

    private readonly SmokePlan plan;
    private readonly Action<string> say;
    private readonly HashSet<string> momentsTaken = new();
    private readonly Func<string, bool> isTaken;
    private int step, wait;
    private KeyCode heldKey;
    private Vector2? castPoint;
    private string? moment;
    private readonly SmokeInfoPictures infoPictures = new();
    /// <summary>A purchase's picture, taken a few frames after its press, while its feedback plays.</summary>
    private (string Name, int Frames)? purchaseMoment;
    public const int PurchasePictureFrames = 10;

    /// <param name="dataDir">The run's data folder, where the options visit leaves what it changed for the next run to check.</param>
    public SmokeDriver(int battlesPerRun = DefaultBattlesPerRun, Action<string>? report = null, int? soakMinutes = null, string? dataDir = null, bool explores = true,
        SmokeStallWatch? stalls = null)
    {
        Stalls = stalls ?? new SmokeStallWatch();
        say = report ?? Console.WriteLine;
        plan = new SmokePlan(battlesPerRun, say, new SmokeOptions(dataDir, say), explores);
        Tally = new SmokeTally(say);
        isTaken = momentsTaken.Contains;
        if (soakMinutes is int minutes) Soak = new SmokeSoak(TimeSpan.FromMinutes(minutes), say);
    }

    public SmokeTally Tally { get; }
    /// <summary>
    /// Whether the moments worth a picture are looked for (the window host sets it with <c>--screenshots</c>);
    /// without pictures the player does only what a player does.
    /// </summary>
    public bool TakesPictures { get; set; } = true;
    private readonly SmokeButtonFinder finder = new();
    /// <summary>The soak of <c>--minutes</c>, when asked for; the run ends once it has its second figure.</summary>
    public SmokeSoak? Soak { get; }
    public bool Finished => Soak?.Finished == true || Stalls.Cause != null;
    /// <summary>The watch that ends a run whose screen or battle does not move on in real time.</summary>
    public SmokeStallWatch Stalls { get; }
    public SmokePlan Plan => plan;
    public int Clicks { get; private set; }
    public int DistinctButtons => plan.DistinctButtons;

    /// <summary>
    /// The seed of the window's smoke run: its deals, waves and spell outcomes are the same every time, so what
    /// one run reaches (every spell cast, every screen opened) the next reaches too, and a failure plays again.
    /// </summary>
    public const int WindowSeed = 20270102;

    /// <summary>
    /// Before the scenes start on a fresh data folder: the combat speed a player would have chosen (a kept folder
    /// keeps its own); with a seed, the world's random sources are fixed to it (the world must be the current one).
    /// </summary>
    public static void Prepare(World world, int? seed = null)
    {
        if (!world.Prefs.HasKey(PrefKeys.CombatSpeed.Key)) world.Prefs.SetFloat(PrefKeys.CombatSpeed.Key, CombatSpeed);
        if (seed is int s)
        {
            if (!World.HasCurrent || World.Current != world) throw new InvalidOperationException("the smoke run's world must be the current one to be seeded");
            GameRandom.Seed(s);
        }
    }

    /// <summary>The moment the last step reached, once per kind (null when none); taken by the caller.</summary>
    public string? TakeMoment()
    {
        var m = moment;
        moment = null;
        return m;
    }

    /// <summary>Bytes the player itself allocated in its frames so far (its look at the game and its actions).</summary>
    public long BytesAllocated { get; private set; }
    /// <summary>Frames the player has taken part in.</summary>
    public long Frames { get; private set; }

    public void BeforeStep(World world)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(world);
        BytesAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
        Frames++;
    }

    private void Play(World world)
    {
        var time = world.Time;
        if (time.timeScale > 0f && time.timeScale != CombatSpeed) time.timeScale = CombatSpeed;
        Tally.Observe(world, plan.Army);
        Soak?.Observe(plan.Screen, plan.Runs);
        plan.ArmyCheck.Verify(world, say);
        if (Stalls.Cause == null)
        {
            Stalls.Observe(time.unscaledTime, plan.Screen, Tally.Open);
            if (Stalls.Cause != null)
            {
                Stalls.Cause += "; " + State(world);
                world.Log.Error("smoke: stalled: " + Stalls.Cause);
            }
        }
        var buttons = finder.Clickable(world, GameManager.instance);

        if (TakesPictures) NoteSpellMoment(world);
        if (TakesPictures) NotePurchaseMoment();
        var input = world.Input;
        switch (step)
        {
            case 1: input.MouseButton(0, true); step = 2; return;
            case 2: input.MouseButton(0, false); Clicks++; step = 0; wait = FramesBetweenActions; return;
            case 3:
                input.KeyUp(heldKey);
                if (castPoint is { } at)
                {
                    // A cast: the hotkey has entered cast mode; now aim and click.
                    input.MouseMoved(at);
                    castPoint = null;
                    step = 1;
                    return;
                }
                step = 0;
                wait = FramesBetweenActions;
                return;
        }
        if (wait > 0) wait--;
        var action = wait > 0 ? SmokeAction.None : plan.Next(world, buttons, Tally);
        if (TakesPictures) NoteMoment(world, action);
        if (TakesPictures && moment == null && infoPictures.Next(world, plan.Screen, isTaken) is { } info && momentsTaken.Add(info)) moment = info;
        if (action.Button is { } b)
        {
            input.MouseMoved(b.At);
            step = 1;
        }
        else if (action.Key is { } k)
        {
            heldKey = k;
            castPoint = action.Point;
            input.KeyDown(k);
            step = 3;
        }
        else if (action.Point is { } at)
        {
            input.MouseMoved(at);
            step = 1;
        }
    }

    /// <summary>
    /// The moments of the battle (army placed, in full fight, just decided with its dead on the field, the
    /// victory screen) by game time, and those
    /// of a screen when its way on is pressed, so the picture shows what was chosen there.
    /// </summary>
    private void NoteMoment(World world, SmokeAction action)
    {
        var gm = GameManager.instance;
        var battle = Tally.Open;
        string? m = null;
        if (gm != null && battle != null && gm.inCombat)
        {
            float seconds = battle.Seconds(world.Time.time);
            if (seconds >= 2.5f) m = BattleMoments(battle.Map).Start;
            if (seconds >= 15f) m = BattleMoments(battle.Map).Middle;
        }
        if (battle?.DecidedAt != null) m = BattleMoments(battle.Map).End;
        if (gm?.victoryGoldWindow is { activeInHierarchy: true }) m = "victory";
        if (action.Button is { } b)
        {
            m = (b.Screen, b.Name) switch
            {
                ("Main Menu", "New Game") => "menu",
                ("New Game", _) when b.Name.EndsWith(" Next", StringComparison.Ordinal) => "new-game",
                ("New Game", _) when b.Name.StartsWith("Difficulty ", StringComparison.Ordinal) => "new-game-difficulty",
                ("Power Ups", _) when b.Name.StartsWith("Buy ", StringComparison.Ordinal) => "power-up-bought",
                ("Power Ups", "Refund Power Ups") => "power-up-refund",
                ("Choose Map Screen", _) when b.Name.StartsWith("Next", StringComparison.Ordinal) => "map",
                ("Choose Army Screen", "Start Battle") => "army",
                ("Shop Room", "Back") => "shop-count-pop-up",
                ("Shop Room", "Next Battle") => "shop-army-" + plan.Army.ToLowerInvariant().Replace(' ', '-'),
                ("Shop Room", _) => "shop",
                // One picture of an offer for each kind of card chosen from it.
                ("Upgrade Screen", _) when b.Name.Contains(" Card", StringComparison.Ordinal) => "cards-" + b.Name[..b.Name.IndexOf(' ')].ToLowerInvariant(),
                ("Intro Screen", _) => "intro",
                ("Ingame Menu", _) => "pause",
                ("Defeated", _) => "defeat",
                ("Options", _) => "options",
                ("Privacy Policy", _) => "consent",
                ("User Agreement", _) => "agreement",
                ("Rewarded Video", _) => "video-collect",
                ("How To Play", _) => "how-to-play",
                ("Power Ups", _) => "power-up",
                _ => m,
            };
        }
        else if (action.Key == KeyCode.Escape && plan.Screen == "Shop Room") m = "shop";
        else if (plan.Screen == "Rewarded Video") m = "video"; // the card counting down
        if (action.Button is { Screen: "Shop Room" } p && Array.IndexOf(SmokePlan.Purchases, p.Name) >= 0)
            purchaseMoment = ("shop-" + p.Name.ToLowerInvariant().Replace(' ', '-'), PurchasePictureFrames);
        if (m != null && momentsTaken.Add(m)) moment = m;
    }

    private static readonly (string Start, string Middle, string End) ArenaMoments = ("arena-start", "arena-middle", "arena-end"),
        ForestMoments = ("forest-start", "forest-middle", "forest-end");

    private static (string Start, string Middle, string End) BattleMoments(string map) => map == "forest" ? ForestMoments : ArenaMoments;

    private void NotePurchaseMoment()
    {
        if (purchaseMoment is not { } p) return;
        if (p.Frames > 0)
        {
            purchaseMoment = (p.Name, p.Frames - 1);
            return;
        }
        purchaseMoment = null;
        if (momentsTaken.Add(p.Name)) moment = p.Name;
    }

    /// <summary>The spells' moments: aiming, a cooldown half run, the ready flash, and each spell's effect at work.</summary>
    private void NoteSpellMoment(World world)
    {
        if (GameManager.instance is not { inCombat: true, roundOver: false } gm) return;
        foreach (var m in plan.Caster.Moments(gm, world))
        {
            if (!momentsTaken.Add(m)) continue;
            moment = m;
            return;
        }
    }

    /// <summary>What the game shows, for a stall's cause.</summary>
    private static string State(World world)
    {
        var gm = GameManager.instance;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "time scale {0}, {1}, {2}, level {3}",
            world.Time.timeScale, gm is { gamePaused: true } ? "paused" : "not paused",
            gm is { inCombat: true } ? "in combat" : gm is { roundOver: true } ? "round over" : "not in combat", gm?.currentLevel ?? 0);
    }

    /// <summary>The one-line account of the run.</summary>
    public string Summary(int errors) => Tally.Summary(plan.Runs, Clicks, DistinctButtons, errors) + $", {plan.SpellsCast} spells cast"
        + $" ({plan.SpellKindsCast.Count} of 11 kinds: {string.Join(" ", plan.SpellKindsCast.Order())})"
        + $", {plan.Bought.Values.Sum()} purchases of {plan.Bought.Count} kinds"
        + (plan.Bought.Count < SmokePlan.Purchases.Length ? " (not bought: " + string.Join(", ", SmokePlan.Purchases.Where(p => !plan.Bought.ContainsKey(p))) + ")" : "")
        + string.Format(System.Globalization.CultureInfo.InvariantCulture, "; the player allocated {0:F0} bytes per frame; collections since the start: {1} gen 0, {2} gen 1, {3} gen 2",
            Frames == 0 ? 0.0 : (double)BytesAllocated / Frames, GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
}
