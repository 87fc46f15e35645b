using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// The options component: key bindings, combat speed, automatic speed and the option screens' switches.
/// When the game scene starts it sets the combat speed from the stored one, loads the key bindings and
/// the automatic-speed switch, and sets the English texts flag.
/// </summary>
public partial class Settings : Component
{
    public GameManager? gm;

    /// <summary>Binding names in the order they are loaded, with their default keys.</summary>
    public static readonly (string name, string defaultKey)[] Bindings =
    {
        ("SpellOne", "Q"), ("SpellTwo", "W"), ("SpellThree", "E"), ("SpellFour", "R"),
        ("SlowerHotkey", "Z"), ("FasterHotkey", "X"),
    };

    /// <summary>Key bindings by name ("SpellOne" .. "SpellFour", "SlowerHotkey", "FasterHotkey").</summary>
    public Dictionary<string, KeyCode> keys = new();

    public bool autoAdjustSpeed;
    /// <summary>The combat speed shown to the player; equals the engine's time scale.</summary>
    public float combatSpeed = 1f;
    public Text? combatSpeedText;
    /// <summary>Covers the Blood Shard mode option so that it cannot be changed during a run.</summary>
    public GameObject? blockBloodShardOptions;

    /// <summary>Copy of "GoldShopInfoOff" read at creation: 1 turns the shop's explanation pop-ups off.</summary>
    public float goldShopInfoOff;
    /// <summary>The shop's explanation pop-ups are on.</summary>
    public bool explainGoldShop;
    public UnitsAndShopRoom? unitsShop;
    public ChooseNumberTranslations? chooseNumberTranslations;
    /// <summary>The Chinese texts of the unit cards.</summary>
    public UpgradesTranslations? upgradesTranslations;

    private bool keysLoaded;

    protected override void Awake()
    {
        Time.timeScale = GameManager.StoredCombatSpeed();
        combatSpeed = Time.timeScale;
        if (combatSpeedText != null) combatSpeedText.text = NumberFormat.Plain(combatSpeed);
        autoAdjustSpeed = PlayerPrefs.GetFloat("AutoAdjustSpeedFloat", 0f) == 1f;
        goldShopInfoOff = PlayerPrefs.GetFloat("GoldShopInfoOff", 0f);
        explainGoldShop = goldShopInfoOff != 1f;
        if (gm != null && PlayerPrefs.GetInt("Language", 0) != 1)
        {
            gm.english = true;
            gm.chinese = false;
        }
        else if (gm != null)
        {
            SetChineseLang();
        }
        LoadBloodShardMode();
    }

    protected override void OnEnable()
    {
        if (keysLoaded) return;
        keysLoaded = true;
        foreach (var (name, defaultKey) in Bindings)
        {
            string stored = PlayerPrefs.GetString(name, defaultKey);
            if (KeyNames.TryParse(stored, out var key))
            {
                keys[name] = key;
                continue;
            }
            // A stored name that no key has: the binding's default, and one line in the log.
            keys[name] = Enum.Parse<KeyCode>(defaultKey);
            World.Current.Log.Warning($"Key binding {name}: stored key \"{stored}\" is unknown; using {defaultKey}");
        }
    }
}
