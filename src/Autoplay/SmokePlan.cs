
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Platform;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;

namespace MageLegions.Autoplay;

/// <summary>
/// The smoke run's player. Each run it picks the next mage, map and starting army and goes forward:
/// NEW GAME, a difficulty when one is unlocked, the mage's CHOOSE (bought first when locked and affordable, else an open mage), a map, NEXT, an army, START BATTLE; in a battle it waits; at the shop it
/// takes NEXT BATTLE; at a defeat it starts a new run. Maps alternate from run to run and the armies
/// take turns. Along the way it looks around as a curious player does: a side trip from the main menu
/// between runs (how to play, options, power up), another mage or army tried before the chosen one, the
/// pause menu opened and closed once a battle (Escape or the MENU button), the options from the pause
/// menu once a run. After <see cref="BattlesPerRun"/> battles a run is ended from the shop through the
/// pause menu's NEW RUN, so that both maps get their turn within the run's frames. A screen it has no
/// plan for gets its least pressed button after a while. It never presses QUIT.
/// </summary>
public sealed class SmokePlan
{
    // Each mage brings a spell of his own (Gus none): Exekias early, since his Fire Tornado's card joins the offers only with its power-up.
    public static readonly string[] Mages = ["Procellus", "Astrina", "Exekias", "Iscar", "Medela", "Geryon", "Sinon", "Effero", "Gus"];
    public static readonly string[] Armies = ["Archers", "Dwarves", "Elves", "Archers and Dwarves", "Centaurs", "Necromancer", "Pyromancer", "Plague Doctors"];
    private static readonly string[] SideTrips = ["Power Up", "How To Play", "Options"];
    private static readonly string[] Avoid = ["quit", "exit", "refuse", "decline", "退出", "拒绝", "不同意"];

    /// <summary>Frames a screen is looked at before its way on is taken.</summary>
    public const int LookFrames = 20;
    /// <summary>Frames of a battle watched before the pause menu is tried.</summary>
    public const int BattleLookFrames = 200;
    /// <summary>Frames a screen without a plan is waited on before its buttons are tried.</summary>
    public const int UnknownScreenFrames = 120;
    /// <summary>Frames a known screen may stay without its planned button before its buttons are tried.</summary>
    public const int StuckFrames = 900;
    /// <summary>Game seconds after which a battle that nobody has won is given up (the smoke run's battles take 10 to 30).</summary>
    public const float StalledBattleSeconds = 240f;

    /// <summary>
    /// Presses by screen and button name, not by the button itself: a scene load builds every button anew,
    /// and a reference kept here would keep the whole old scene alive.
    /// </summary>
    private readonly Dictionary<(string Screen, string Name), int> presses = new();
    private World? world;
    private readonly Action<string> report;

    // The run being set up or played.
    private bool mageChosen, mapChosen, armyChosen, decoyTried, endRun;
    private string? sideTrip;
    private bool sideTripLooked;
    // The battle being fought.
    private int pauseBattle = -1, stalledBattle = -1;
    private float now;
    private bool pauseOptionsThisRun, inPauseOptions, defeatExplored;
    private string screen = "";
    private long screenSince, frame;
    private int battlesAtRunStart, tripForRun;
    private bool communityVisited;
    // The rewarded video watched after a defeat: the balance it must leave behind.
    private int? rewardExpected;
    private bool rewardChecked;
    private int runsAtVideo;
    /// <summary>Rewarded videos watched to their reward and closed.</summary>
    public int VideosWatched { get; private set; }
    private long ScreenFrames => frame - screenSince;
    // The shop visit whose army is being set up, and the next step of it.
    private long shopVisit = -1;
    private int shopStep;

    /// <summary>The player's spells: what to cast next, and what the spells show for the pictures.</summary>
    public SmokeCaster Caster { get; } = new();

    /// <summary>Checks in each battle after the shop that the army placed is the one fielded there.</summary>
    public SmokeArmyCheck ArmyCheck { get; } = new();

    public SmokePlan(int battlesPerRun, Action<string> report, SmokeOptions? options = null, bool explores = true)
    {
        BattlesPerRun = battlesPerRun;
        Explores = explores;
        this.report = report;
        this.options = options;
    }

    /// <summary>The first visit of the options changes some of them (and checks the last run's).</summary>
    private readonly SmokeOptions? options;

    public int BattlesPerRun { get; }
    /// <summary>
    /// The smoke run explores: it opens the forest and tries a harder difficulty. A whole run plays to win, at
    /// the difficulty and on the map a fresh store offers (Normal, the arena).
    /// </summary>
    public bool Explores { get; }
    /// <summary>Runs begun with NEW GAME.</summary>
    public int Runs { get; private set; }
    private int RunIndex => Math.Max(0, Runs - 1);
    public string Map => RunIndex % 2 == 0 ? "Arena" : "Forest";
    public string Army => Armies[RunIndex % Armies.Length];
    public string Mage => Mages[RunIndex % Mages.Length];
    public int DistinctButtons => presses.Count;
    /// <summary>Casts begun by hotkey and click.</summary>
    public int SpellsCast { get; private set; }

    /// <summary>The spells' names by their number, made once.</summary>
    private static readonly string[] SpellNames = [.. SpellBook.Rows.Select(r => r.Spell.ToString())];

    /// <summary>The spells cast at least once (the Teleport drop counts with its pick-up).</summary>
    public SortedSet<string> SpellKindsCast { get; } = new(StringComparer.Ordinal);
    /// <summary>Every screen the player has been on.</summary>
    public HashSet<string> ScreensSeen { get; } = new(StringComparer.Ordinal);
    /// <summary>Every purchase whose buy button the shop has shown.</summary>
    public HashSet<string> PurchasesOffered { get; } = new(StringComparer.Ordinal);

    /// <summary>The screen whose buttons were offered last ("" when none).</summary>
    public string Screen => screen;

    /// <summary>Called once per frame; returns the next action when one is due.</summary>
    public SmokeAction Next(World world, List<SmokeButton> buttons, SmokeTally tally)
    {
        var gm = GameManager.instance;
        frame = world.Time.frameCount;
        now = world.Time.time;
        OpenTheForest(world);
        var top = TopScreen(buttons);
        if (top != screen)
        {
            screen = top;
            screenSince = frame;
            if (top.Length > 0) ScreensSeen.Add(top);
        }
        CheckReward(world, gm);
        this.world = world;
        var action = Decide(buttons, gm, tally);
        // A planned button that is not there: after a long wait the screen is treated as unknown.
        if (action.IsNone && screen is not ("" or "Hud") && ScreenFrames >= StuckFrames) action = Unknown(buttons);
        if (action.Button is { } b) presses[(b.Screen, b.Name)] = presses.GetValueOrDefault((b.Screen, b.Name)) + 1;
        return action;
    }

    private SmokeAction Decide(List<SmokeButton> buttons, GameManager? gm, SmokeTally tally)
    {
        bool Looked() => ScreenFrames >= LookFrames;

        switch (screen)
        {
            case "Intro Screen":
                return Looked() ? Press(Find(buttons, screen, "Close")) : SmokeAction.None;

            case "Ingame Menu":
                if (endRun && Find(buttons, screen, "New Run") is { } newRun)
                {
                    endRun = false;
                    return SmokeAction.Press(newRun);
                }
                if (!pauseOptionsThisRun && Looked() && Find(buttons, screen, "Options") is { } opts)
                {
                    pauseOptionsThisRun = inPauseOptions = true;
                    return SmokeAction.Press(opts);
                }
                if (ScreenFrames < 2 * LookFrames) return SmokeAction.None;
                // Leave the pause menu by its key or its button, one or the other in turn; when the key has not
                // closed it, by the button.
                if (escapeTappedOn == screenSince)
                {
                    if (ScreenFrames < 4 * LookFrames) return SmokeAction.None;
                    report("smoke: Escape did not close the pause menu; pressing RESUME");
                    return Press(Find(buttons, screen, "Resume"));
                }
                if (tally.Started % 2 == 0)
                {
                    escapeTappedOn = screenSince;
                    return SmokeAction.Tap(KeyCode.Escape);
                }
                return Press(Find(buttons, screen, "Resume"));

            case "Options":
                if (!Looked()) return SmokeAction.None;
                if (options is { Done: false })
                {
                    var change = options.Next(world!, buttons);
                    if (!options.Done) return change;
                }
                if (!inPauseOptions && sideTrip == "Options" && !sideTripLooked)
                {
                    sideTripLooked = true;
                    if (Find(buttons, screen, "Store Page") is { } store) return SmokeAction.Press(store);
                }
                // The second run turns Chinese from its pause menu's options: from there on every screen is Chinese.
                if (inPauseOptions && Runs == 2 && gm is { english: true } && Find(buttons, screen, "Chinese") is { } chinese)
                {
                    report("smoke: switching to Chinese in run 2");
                    return SmokeAction.Press(chinese);
                }
                inPauseOptions = false;
                sideTrip = null;
                return Press(Find(buttons, screen, "Back"));

            case "How To Play":
                if (!Looked()) return SmokeAction.None;
                sideTrip = null;
                return Press(Find(buttons, screen, "Back"));

            case "Power Ups":
                if (!Looked()) return SmokeAction.None;
                if (PowerUps(buttons, gm) is { IsNone: false } shopping) return shopping;
                sideTrip = null;
                return Press(Find(buttons, screen, "Back"));

            case "Main Menu":
                return MainMenu(buttons, Looked());

            case "New Game":
                if (!Looked()) return SmokeAction.None;
                return NewGame(buttons, gm);

            case "Choose Map Screen":
                if (!Looked()) return SmokeAction.None;
                if (!mapChosen)
                {
                    mapChosen = true;
                    // The forest opens only once level 35 is won; until then every run plays the arena.
                    return Press(Find(buttons, screen, Map) ?? Find(buttons, screen, "Arena"));
                }
                return Press(FindStarting(buttons, screen, "Next"));

            case "Choose Army Screen":
                if (!Looked()) return SmokeAction.None;
                if (!armyChosen)
                {
                    if (!decoyTried && Find(buttons, screen, Armies[(RunIndex + 3) % Armies.Length]) is { } decoy)
                    {
                        decoyTried = true;
                        return SmokeAction.Press(decoy);
                    }
                    armyChosen = true;
                    decoyTried = false;
                    return Press(Find(buttons, screen, Army));
                }
                battlesAtRunStart = tally.Started;
                return Press(Find(buttons, screen, "Start Battle"));

            case "Upgrade Screen":
                return UpgradeCard(buttons);

            case "Shop Room":
                if (!Looked()) return SmokeAction.None;
                foreach (var b in buttons)
                    if (b.Screen == "Shop Room" && Array.IndexOf(Purchases, b.Name) >= 0) PurchasesOffered.Add(b.Name);
                // A visit lasts from one battle to the next, also across the videos watched from the room.
                if (shopVisit != tally.Started)
                {
                    shopVisit = tally.Started;
                    shopStep = 0;
                    pageTurns = 0;
                    boughtThisVisit.Clear();
                    goneThisVisit.Clear();
                }
                // The gold lesson of a first visit dims the room until its GOT IT.
                if (gm?.shopRoom?.goldExplained is { activeInHierarchy: true } && Find(buttons, screen, "Close") is { } gotIt) return SmokeAction.Press(gotIt);
                if (SetUpArmy(buttons) is { IsNone: false } setUp) return setUp;
                // A purchase's panel (or a tier's unlock) is watched to its end: it covers the gold shop.
                if (gm?.shopRoom?.upgradeBought is { activeSelf: true }) return SmokeAction.None;
                if (gm != null && BuyNext(buttons, gm) is { IsNone: false } buy) return buy;
                if (tally.Started - battlesAtRunStart >= BattlesPerRun)
                {
                    // Enough of this run, once its gold is spent: through the pause menu to a new one.
                    endRun = true;
                    return SmokeAction.Tap(KeyCode.Escape);
                }
                if (Find(buttons, screen, "Next Battle") is { } next && gm != null)
                {
                    ArmyCheck.Expect(gm);
                    return SmokeAction.Press(next);
                }
                return SmokeAction.None;

            case "Defeated":
                if (!Looked()) return SmokeAction.None;
                if (!defeatExplored && gm != null && Find(buttons, screen, "Double Reward") is { } twice)
                {
                    defeatExplored = true;
                    rewardExpected = gm.currentBloodShards + 2 * gm.bloodShardsEarned;
                    report($"smoke: asking for the double reward ({gm.bloodShardsEarned} Blood Shards earned)");
                    return SmokeAction.Press(twice);
                }
                return Press(Find(buttons, screen, "Quit Button"));

            case "Privacy Policy":
            case "User Agreement":
                // Consent on the first start (accept), or the texts opened from the options (close).
                if (!Looked()) return SmokeAction.None;
                return Press(Find(buttons, screen, "Btn YingSi Sure") ?? Find(buttons, screen, "Btn XieYi Sure") ?? Find(buttons, screen, "Close"));

            case "Rewarded Video":
                // The video is watched to its reward, then closed.
                if (Find(buttons, screen, "Close") is not { } close) return SmokeAction.None;
                // Its caption is the player's language, so the card itself says when the reward is in.
                if (close.Button.GetComponentInParent<RewardedVideoCard>() is not { RewardGranted: true }) return SmokeAction.None;
                VideosWatched++;
                runsAtVideo = Runs;
                return SmokeAction.Press(close);

            case "Hud":
                return Battle(buttons, gm, tally);
        }
        return Unknown(buttons);
    }

    private bool forestChecked;
    /// <summary>Blood Shards a fresh store is given: enough for the mages of the runs (each brings its own spell), the Teleport power-up (which brings its card) and a few more.</summary>
    public const int StartingShards = 1000;
    private const string StoredShards = "CurrentBloodShards";
    /// <summary>The pause menu visit (by the frame it opened) on which Escape was tapped to close it.</summary>
    private long escapeTappedOn = -1;

    /// <summary>
    /// The smoke run plays both maps from its first runs: on a store where level 35 was never won it
    /// records that win once (as the final victory would), which opens the forest and the Brutal difficulty;
    /// a store with no Blood Shard balance yet starts with <see cref="StartingShards"/>.
    /// </summary>
    private void OpenTheForest(World world)
    {
        if (forestChecked || !Explores) return;
        forestChecked = true;
        if (!world.Prefs.HasKey(StoredShards))
        {
            world.Prefs.SetInt(StoredShards, StartingShards);
            report($"smoke: {StartingShards} Blood Shards to start with, so that the runs can buy their mages and the Teleport power-up");
        }
        if (world.Prefs.GetInt(DifficultyTiers.BeatenKeys[0], 0) == 1) return;
        world.Prefs.SetInt(DifficultyTiers.BeatenKeys[0], 1);
        report("smoke: level 35 counted as won once, which opens the forest and the Brutal difficulty");
    }

    /// <summary>Power-ups bought so far, and whether a refund video has returned them.</summary>
    public int PowerUpsBought { get; private set; }
    public int MagesBought { get; private set; }
    public int Refunds { get; private set; }
    private long powerUpVisit = -1;
    private bool powerUpBoughtThisVisit, refundAsked, plusAsked;
    private long selectedVisit = -1;

    /// <summary>
    /// On each visit of the power-up screen: with a power-up bought on an earlier visit, it is refunded by
    /// the refund video (once); otherwise the cheapest affordable power-up is bought. With too few shards for
    /// any, the +100 video is watched first (once).
    /// </summary>
    private SmokeAction PowerUps(List<SmokeButton> buttons, GameManager? gm)
    {
        if (powerUpVisit != screenSince)
        {
            powerUpVisit = screenSince;
            powerUpBoughtThisVisit = false;
        }
        if (gm?.powerUpScript is not { } shop || powerUpBoughtThisVisit) return SmokeAction.None;
        if (PowerUpsBought > 0 && !refundAsked && shop.overAllSpentBloodShards > 0)
        {
            refundAsked = true;
            report($"smoke: refunding the power-ups ({shop.overAllSpentBloodShards} Blood Shards)");
            return Press(buttons.FirstOrDefault(b => b.Screen == "Power Ups" && b.Name == "Refund Power Ups"));
        }
        // Teleport first: its card joins the offers only with its power-up, and the smoke run casts every spell.
        var cheapest = PowerUpTable.All.Where(r => r.PriceAfter(r.Level(shop)) is int p && p <= gm.currentBloodShards)
            .OrderBy(r => r == PowerUpTable.Teleport ? 0 : 1).ThenBy(r => r.PriceAfter(r.Level(shop))).FirstOrDefault();
        if (cheapest == null)
        {
            if (plusAsked) return SmokeAction.None;
            plusAsked = true;
            report("smoke: too few Blood Shards for a power-up; watching the +100 video");
            return Press(buttons.FirstOrDefault(b => b.Screen == "Power Ups" && b.Name == "Plus Blood Shards"));
        }
        var buy = buttons.FirstOrDefault(b => b.Screen == "Power Ups" && b.Name == "Buy " + cheapest.Tile);
        if (buy == null) return SmokeAction.None;
        // Its row first, to read what it does.
        if (selectedVisit != screenSince && buttons.FirstOrDefault(b => b.Screen == "Power Ups" && b.Name == "Power Up " + cheapest.Tile) is { } rowButton)
        {
            selectedVisit = screenSince;
            return SmokeAction.Press(rowButton);
        }
        powerUpBoughtThisVisit = true;
        PowerUpsBought++;
        report($"smoke: buying the power-up {cheapest.Tile} for {cheapest.PriceAfter(cheapest.Level(shop))} Blood Shards");
        return SmokeAction.Press(buy);
    }

    private int difficultyPresses;

    /// <summary>
    /// The new-game screen: a harder difficulty once per run when one is unlocked; the run's mage, bought
    /// first when it is locked and affordable; a mage already open when it is neither.
    /// </summary>
    private SmokeAction NewGame(List<SmokeButton> buttons, GameManager? gm)
    {
        SmokeButton? On(string name) => buttons.FirstOrDefault(b => b.Screen == "New Game" && b.Name == name);
        // The difficulty is turned on to the next and, but for every fourth run, back again (with Normal and
        // Brutal open, two presses): a run at Brutal loses its first battle more often than not.
        int presses = Runs % 4 == 0 ? 1 : 2;
        if (Explores && difficultyPresses < presses && FindStarting(buttons, "New Game", "Difficulty ") is { } tier)
        {
            difficultyPresses++;
            return SmokeAction.Press(tier);
        }
        if (On(Mage + " Buy") is { } buy && gm != null && MageOffer.Of(Mage) is { } offer && gm.currentBloodShards >= offer.Price)
        {
            MagesBought++;
            report($"smoke: buying the mage {Mage} for {offer.Price} Blood Shards");
            return SmokeAction.Press(buy);
        }
        if (mageChosen) return SmokeAction.None;
        var next = On(Mage + " Next") ?? buttons.FirstOrDefault(b => b.Screen == "New Game" && b.Name.EndsWith(" Next", StringComparison.Ordinal));
        if (next == null) return SmokeAction.None;
        mageChosen = true;
        return SmokeAction.Press(next);
    }

    /// <summary>
    /// At each visit of the shop room two coin videos are watched (+50 gold each, so the interest coins
    /// light), then the army is changed before the next battle: the first owned type opened, one fewer,
    /// one fewer, one more, its maximum, one fewer and locked there, back, then BEST AVAILABLE, which fills
    /// the rest and leaves the locked type alone. A step whose button is not there is skipped.
    /// </summary>
    private SmokeAction SetUpArmy(List<SmokeButton> buttons)
    {
        var steps = Explores ? ShopSteps : WholeRunShopSteps;
        while (shopStep < steps.Length)
        {
            var (name, suffix) = steps[shopStep++];
            var b = buttons.FirstOrDefault(x => x.Screen == "Shop Room" && (suffix ? x.Name.EndsWith(name, StringComparison.Ordinal) : x.Name == name));
            if (b != null) return SmokeAction.Press(b);
        }
        return SmokeAction.None;
    }

    /// <summary>The shop's buttons in the order they are pressed; a suffix step takes the first button whose name ends so.</summary>
    private static readonly (string name, bool suffix)[] ShopSteps =
    [
        ("Coin Video", false), ("Coin Video", false),
        (" Picture", true), ("Minus", false), ("Minus", false), ("Plus", false), ("Max", false), ("Minus", false),
        ("Lock", false), ("Back", false), ("Best Available", false),
    ];

    /// <summary>A whole run's army: the coin videos, then every owned unit the cap allows, the best first.</summary>
    private static readonly (string name, bool suffix)[] WholeRunShopSteps = [("Coin Video", false), ("Coin Video", false), ("Best Available", false)];

    /// <summary>After the watched video the new run's record must hold the doubled balance; an unpaid reward is an error.</summary>
    private void CheckReward(World world, GameManager? gm)
    {
        if (rewardExpected is not { } expected || rewardChecked || gm == null || VideosWatched == 0) return;
        if (gm.currentBloodShards == expected && world.Prefs.GetInt(PrefKeys.BloodShardBalance.Key) == expected)
        {
            rewardChecked = true;
            report($"smoke: rewarded video watched, the balance is now {expected} Blood Shards");
        }
        else if (Runs > runsAtVideo)
        {
            rewardChecked = true;
            world.Log.Error($"smoke: the rewarded video was watched but the balance is {gm.currentBloodShards}, not {expected}");
        }
    }

    private SmokeAction MainMenu(List<SmokeButton> buttons, bool looked)
    {
        SmokeButton? on(string scr, string name) => Find(buttons, scr, name);
        if (!looked) return SmokeAction.None;
        // Between runs one side trip, a different one each time, before the next run.
        if (Runs > 0 && tripForRun != Runs)
        {
            tripForRun = Runs;
            sideTrip = SideTrips[(Runs - 1) % SideTrips.Length];
            sideTripLooked = false;
            return Press(on(screen, sideTrip));
        }
        if (Runs == 2 && !communityVisited && on(screen, "Join Community") is { } community)
        {
            communityVisited = true;
            return SmokeAction.Press(community);
        }
        BeginRun();
        return Press(on(screen, "New Game"));
    }

    private void BeginRun()
    {
        Runs++;
        mageChosen = mapChosen = armyChosen = decoyTried = endRun = false;
        difficultyPresses = 0;
        cardsThisRun = 0;
        pauseOptionsThisRun = false;
        goneThisRun.Clear();
        sideTrip = null;
        report($"smoke: run {Runs}: {Mage}, {Map.ToLowerInvariant()}, {Army}");
    }

    /// <summary>
    /// In a battle the player casts each learned spell in turn whenever it is ready, by its hotkey and a click
    /// on the field; once a battle, a while in, the pause menu is opened and closed.
    /// </summary>
    private SmokeAction Battle(List<SmokeButton> buttons, GameManager? gm, SmokeTally tally)
    {
        var battle = tally.Open;
        if (gm != null && gm.inCombat && battle != null && battle.Number != stalledBattle && battle.Seconds(now) >= StalledBattleSeconds)
        {
            // Nobody wins or loses: say so with what stands on the field, and go on with a new run.
            stalledBattle = battle.Number;
            endRun = true;
            int player = GameObject.FindGameObjectsWithTag(GameManager.PlayerUnitsTag).Length;
            int enemy = GameObject.FindGameObjectsWithTag(GameManager.EnemyUnitsTag).Length;
            report($"smoke: battle {battle.Number} ({battle.Map} level {battle.Level}, {battle.Army}) is undecided after " +
                $"{StalledBattleSeconds:F0} s of game time with {player} player and {enemy} enemy units standing; the run is ended from the pause menu");
            return SmokeAction.Tap(KeyCode.Escape);
        }
        AbilitiesCooldown.SpellTypes? spell = null;
        if (gm != null && battle != null && Caster.Next(gm, frame, out spell) is { } cast)
        {
            if (spell is { } s)
            {
                SpellsCast++;
                SpellKindsCast.Add(SpellNames[(int)s]);
            }
            return cast;
        }
        if (gm == null || !gm.inCombat || battle == null || battle.Number == pauseBattle) return SmokeAction.None;
        if (ScreenFrames < BattleLookFrames) return SmokeAction.None;
        pauseBattle = battle.Number;
        var menu = buttons.FirstOrDefault(b => b.Name == "Menu Ingame");
        return battle.Number % 2 == 0 && menu != null ? SmokeAction.Press(menu) : SmokeAction.Tap(KeyCode.Escape);
    }

    /// <summary>A screen without a plan: after a wait, its least pressed button that does not end the program.</summary>
    private SmokeAction Unknown(List<SmokeButton> buttons)
    {
        if (buttons.Count == 0 || ScreenFrames < UnknownScreenFrames) return SmokeAction.None;
        SmokeButton? best = null;
        int bestCount = int.MaxValue;
        foreach (var b in buttons)
        {
            if (ShouldAvoid(b)) continue;
            int n = presses.GetValueOrDefault((b.Screen, b.Name));
            if (n < bestCount) { best = b; bestCount = n; }
        }
        if (best != null) report($"smoke: no plan for the screen '{best.Screen}', pressing {best.Label}");
        return Press(best);
    }

    /// <summary>
    /// The gold shop's purchases by their buttons, cheapest first. At each visit, after the army,
    /// the player buys the army cap while more units are owned than it holds, then, while the gold lasts, the
    /// purchases it has bought least often so far (the earlier in this list first), each once a visit, keeping
    /// its gold for them when they cost more, so that every kind is bought over the runs; it turns the page
    /// for them, at most four times a visit. A purchase whose button is gone (sold out, or not for this mage)
    /// is left out for the run (more units offered, which comes back with a tier, for the visit).
    /// </summary>
    public static readonly string[] Purchases =
    [
        "Buy Food", "Buy Lifesteal", "Buy Extra Shuffle", "More Tier Units", "Buy Rank Spells", "Buy Spell Damage", "Reduced Cooldown Spells",
        "Extra Upgrade Option", "Upgrade Unit Tier", "Buy Melee Damage", "Buy Ranged Damage", "Buy Health",
    ];

    /// <summary>The purchases of the shop's second page.</summary>
    private static readonly HashSet<string> PageTwo =
        ["More Tier Units", "Buy Rank Spells", "Buy Spell Damage", "Reduced Cooldown Spells", "Extra Upgrade Option", "Buy Extra Shuffle"];

    private const string ArmyCapButton = "Buy Food", TierButton = "Upgrade Unit Tier", ExtraPickButton = "Buy Extra Shuffle";
    private const int PageTurnsPerVisit = 4;
    private int pageTurns;
    private readonly Dictionary<string, int> bought = new();
    /// <summary>Purchases of this visit: each is bought once a visit, but for the army cap.</summary>
    private readonly HashSet<string> boughtThisVisit = new();
    private readonly HashSet<string> goneThisVisit = new(), goneThisRun = new();
    private const string MoreUnitsButton = "More Tier Units";

    /// <summary>Purchases made, by button name.</summary>
    public IReadOnlyDictionary<string, int> Bought => bought;

    /// <summary>
    /// The purchases of a whole run in groups, by what they do for the next battles: the next tier (better
    /// units on the cards), one more card pick (more units), the army's strength, lifesteal, more units and
    /// more choice on the cards, the spells. Within a group the purchase bought least so far comes first, so
    /// health, melee and ranged strength grow together.
    /// </summary>
    public static readonly string[][] ToWin =
    [
        ["Upgrade Unit Tier"], ["Buy Extra Shuffle"], ["Buy Health", "Buy Melee Damage", "Buy Ranged Damage"], ["Buy Lifesteal"],
        ["More Tier Units", "Extra Upgrade Option"], ["Buy Rank Spells", "Buy Spell Damage", "Reduced Cooldown Spells"],
    ];

    /// <summary>The last price read on each purchase's button, also of the page not shown; a sold-out purchase drops out.</summary>
    private readonly Dictionary<string, float> pricesSeen = new();

    /// <summary>
    /// A whole run's shopping: room for every owned unit, then, again and again while the gold lasts, the
    /// best purchase of <see cref="ToWin"/> the gold buys, turning the page for it when it is on the other
    /// one (a page not yet seen is looked at once a visit).
    /// </summary>
    private SmokeAction BuyToWin(List<SmokeButton> buttons, GameManager gm)
    {
        if (gm.shopRoom is not { } room) return SmokeAction.None;
        bool onPageTwo = room.pageTwoShop is { activeSelf: true };
        foreach (var name in Purchases)
        {
            if (PageTwo.Contains(name) != onPageTwo) continue;
            if (buttons.FirstOrDefault(x => x.Screen == "Shop Room" && x.Name == name) is { } b && PriceOf(b) is { } p) pricesSeen[name] = p;
            else pricesSeen.Remove(name);
        }
        SmokeButton? Here(string name) => buttons.FirstOrDefault(x => x.Screen == "Shop Room" && x.Name == name);
        if (room.AllUnitsOwned > gm.maxFood && pricesSeen.GetValueOrDefault(ArmyCapButton, float.MaxValue) <= gm.currentGold && Here(ArmyCapButton) is { } cap)
            return Buy(cap, gm);
        bool otherPageUnseen = Purchases.Any(n => PageTwo.Contains(n) != onPageTwo && !pricesSeen.ContainsKey(n));
        foreach (var group in ToWin)
        {
            var best = group.Where(n => !boughtThisVisit.Contains(n) && pricesSeen.TryGetValue(n, out var p) && p <= gm.currentGold).OrderBy(n => bought.GetValueOrDefault(n)).FirstOrDefault();
            // The next tier is worth saving for: nothing else is bought until it is.
            if (best == null && group[0] == TierButton && pricesSeen.ContainsKey(TierButton)) return SmokeAction.None;
            if (best == null) continue;
            if (PageTwo.Contains(best) == onPageTwo) return Here(best) is { } b ? Buy(b, gm) : SmokeAction.None;
            return TurnPage(buttons);
        }
        return otherPageUnseen && pageTurns == 0 ? TurnPage(buttons) : SmokeAction.None;
    }

    private SmokeAction TurnPage(List<SmokeButton> buttons)
    {
        if (pageTurns >= 2 * PageTurnsPerVisit) return SmokeAction.None;
        if (buttons.FirstOrDefault(x => x.Screen == "Shop Room" && x.Name is "Right Shop Arrow" or "Left Shop Arrow") is not { } arrow) return SmokeAction.None;
        pageTurns++;
        return SmokeAction.Press(arrow);
    }

    private SmokeAction BuyNext(List<SmokeButton> buttons, GameManager gm)
    {
        if (!Explores) return BuyToWin(buttons, gm);
        SmokeButton? Affordable(string name) =>
            buttons.FirstOrDefault(x => x.Screen == "Shop Room" && x.Name == name) is { } b && PriceOf(b) is { } p && gm.currentGold >= p ? b : null;
        int Count(string name) => bought.GetValueOrDefault(name);

        // Room for every owned unit comes first: a unit left at home does not fight.
        if (gm.shopRoom is { } room && room.AllUnitsOwned > gm.maxFood && Affordable(ArmyCapButton) is { } cap) return Buy(cap, gm);

        bool onPageTwo = gm.shopRoom?.pageTwoShop is { activeSelf: true };
        bool OnThisPage(string n) => PageTwo.Contains(n) == onPageTwo;
        // While a spell is still to be cast and the bar has room, one more card pick a visit: more offers, more spell cards.
        if (SpellKindsCast.Count < SpellBook.Rows.Length && LearnedSpells() < 4 && !boughtThisVisit.Contains(ExtraPickButton))
        {
            if (onPageTwo && Affordable(ExtraPickButton) is { } pick2) return Buy(pick2, gm);
            if (!onPageTwo && pageTurns == 0 && FindStarting(buttons, "Shop Room", "Right Shop Arrow") is { } right)
            {
                pageTurns++;
                return SmokeAction.Press(right);
            }
        }
        // A purchase whose button is not on its page now is sold out (or not for this mage) for the run; more
        // units offered comes back with the next tier, so it is left out for the visit only.
        foreach (var n in Purchases.Where(OnThisPage))
            if (!buttons.Any(x => x.Screen == "Shop Room" && x.Name == n)) (n == MoreUnitsButton ? goneThisVisit : goneThisRun).Add(n);
        var open = Purchases.Where(n => !goneThisVisit.Contains(n) && !goneThisRun.Contains(n) && !boughtThisVisit.Contains(n)).ToArray();
        if (open.Length == 0) return SmokeAction.None;
        // Only the purchases bought least so far are bought now; the gold is kept for them when they cost more.
        int least = open.Min(Count);
        var pick = open.Where(n => OnThisPage(n) && Count(n) == least).Select(Affordable).FirstOrDefault(b => b != null);
        if (pick != null) return Buy(pick, gm);
        if (pageTurns < PageTurnsPerVisit && open.Any(n => !OnThisPage(n) && Count(n) == least)
            && buttons.FirstOrDefault(x => x.Screen == "Shop Room" && x.Name is "Right Shop Arrow" or "Left Shop Arrow") is { } arrow)
        {
            pageTurns++;
            return SmokeAction.Press(arrow);
        }
        return SmokeAction.None;
    }

    private SmokeAction Buy(SmokeButton b, GameManager gm)
    {
        bought[b.Name] = bought.GetValueOrDefault(b.Name) + 1;
        boughtThisVisit.Add(b.Name);
        report($"smoke: buying {b.Name} for {PriceOf(b)?.ToString(System.Globalization.CultureInfo.InvariantCulture)} of {gm.currentGold.ToString(System.Globalization.CultureInfo.InvariantCulture)} gold");
        return SmokeAction.Press(b);
    }

    /// <summary>The price a buy button shows.</summary>
    private static float? PriceOf(SmokeButton b)
    {
        foreach (var t in b.Button.GetComponentsInChildren<Text>())
            if (float.TryParse(t.text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var p)) return p;
        return null;
    }

    /// <summary>The kinds of upgrade card the run takes in turn, by their object names.</summary>
    public static readonly string[] CardKinds = ["Unit Card", "Gold Card", "Spell Card"];

    /// <summary>Upgrade cards chosen so far.</summary>
    public int CardsChosen { get; private set; }

    /// <summary>
    /// After each won level a card: the next kind in turn (a spell card first in each run) when the offer has
    /// one, else the first card.
    /// Once a card is clicked the screen closes on its own half a second later.
    /// </summary>
    private SmokeAction UpgradeCard(List<SmokeButton> buttons)
    {
        if (ScreenFrames < LookFrames || cardClickedAt == screenSince) return SmokeAction.None;
        var cards = buttons.Where(b => b.Screen == screen && CardKinds.Any(k => b.Name.StartsWith(k, StringComparison.Ordinal))).ToList();
        if (cards.Count == 0) return SmokeAction.None;
        // Every other offer is rerolled first while the run has rerolls, and in the smoke run every offer without
        // a spell not cast yet (while one is left to cast).
        bool wantsNewSpell = Explores && SpellKindsCast.Count < SpellBook.Rows.Length && LearnedSpells() < 4 && !cards.Any(NewSpell);
        if ((CardsChosen % 2 == 1 || wantsNewSpell) && rerolledAt != screenSince && buttons.FirstOrDefault(b => b.Screen == screen && b.Name == "Reroll Button") is { } reroll)
        {
            rerolledAt = screenSince;
            report("smoke: reroll");
            return SmokeAction.Press(reroll);
        }
        // With no reroll left, a new offer for a video, once an offer screen.
        if (wantsNewSpell && videoForCard != CardsChosen && Find(buttons, screen, "Reshuffle Ad") is { } video)
        {
            videoForCard = CardsChosen;
            report("smoke: new cards for a video");
            return SmokeAction.Press(video);
        }
        // Each run starts with a spell card, so the spell it teaches is cast in the run's later battles.
        var kind = Explores ? CardKinds[(cardsThisRun + CardKinds.Length - 1) % CardKinds.Length] : WholeRunCard(cards);
        cardsThisRun++;
        // The smoke run takes a spell it has not cast yet whenever it is offered, so that every spell gets cast.
        var pick = (Explores ? cards.FirstOrDefault(NewSpell) : null)
            ?? cards.FirstOrDefault(b => b.Name.StartsWith(kind, StringComparison.Ordinal)) ?? cards[0];
        CardsChosen++;
        cardClickedAt = screenSince;
        report($"smoke: card {CardsChosen}: {pick.Name}");
        return SmokeAction.Press(pick);
    }

    /// <summary>A spell card of a spell not cast yet in this smoke run.</summary>
    private bool NewSpell(SmokeButton card)
    {
        var name = card.Name;
        if (!name.StartsWith(SpellCardPrefix, StringComparison.Ordinal)) return false;
        foreach (var row in SpellBook.Rows)
            if (name.Length == SpellCardPrefix.Length + row.Name.Length && name.EndsWith(row.Name, StringComparison.Ordinal))
                return !SpellKindsCast.Contains(SpellNames[(int)row.Spell]);
        return false;
    }

    private const string SpellCardPrefix = "Spell Card ";

    /// <summary>A whole run's card: more units while the offer has them, else a spell, else the gold.</summary>
    private static string WholeRunCard(List<SmokeButton> cards)
    {
        foreach (var kind in WholeRunCards)
            if (cards.Any(b => b.Name.StartsWith(kind, StringComparison.Ordinal))) return kind;
        return CardKinds[0];
    }

    private static readonly string[] WholeRunCards = ["Unit Card", "Spell Card", "Gold Card"];

    private long cardClickedAt = -1, rerolledAt = -1;
    /// <summary>The card (by the count chosen before it) whose offer was dealt again for a video.</summary>
    private int videoForCard = -1;

    /// <summary>Spells learned in this run: the offer deals no spell card once the bar's four slots are full.</summary>
    private static int LearnedSpells()
    {
        if (GameManager.instance is not { } gm) return 0;
        int n = 0;
        foreach (var row in SpellBook.Rows)
            if (row.Learned(gm)) n++;
        return n;
    }
    private int cardsThisRun;

    private static SmokeAction Press(SmokeButton? b) => b == null ? SmokeAction.None : SmokeAction.Press(b);

    /// <summary>The first button of that screen whose name starts so, or null.</summary>
    private static SmokeButton? FindStarting(List<SmokeButton> buttons, string screen, string start)
    {
        foreach (var b in buttons)
            if (b.Screen == screen && b.Name.StartsWith(start, StringComparison.Ordinal)) return b;
        return null;
    }

    /// <summary>The button of that screen and name among those pressable now, or null.</summary>
    private static SmokeButton? Find(List<SmokeButton> buttons, string screen, string name)
    {
        foreach (var b in buttons)
            if (b.Screen == screen && b.Name == name) return b;
        return null;
    }

    /// <summary>
    /// The screen of the last button in drawing order, which is the one on top; the interest-coin overlay,
    /// which stands over the victory screen and the shop room, is no screen of its own.
    /// </summary>
    private static string TopScreen(List<SmokeButton> buttons)
    {
        for (int i = buttons.Count - 1; i >= 0; i--)
            if (buttons[i].Screen != "Gold Overlay") return buttons[i].Screen;
        return "";
    }

    public static bool ShouldAvoid(SmokeButton b) => Contains(b.Name) || Contains(b.Label);

    private static bool Contains(string s)
    {
        foreach (var a in Avoid)
            if (s.Contains(a, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
