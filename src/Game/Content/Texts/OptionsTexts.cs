namespace MageLegions.Game.Content.Texts;

/// <summary>
/// The options screen's own English texts, by the name of the text object that shows each. The names are
/// the ones the options' Chinese text script writes over (on/off labels "onOne".."onSeven" and
/// "offOne".."offSeven", captions such as "vSync" or "combatSpeed"), so the Chinese table can be laid
/// beside this one key by key.
/// </summary>
public static class OptionsTexts
{
    public const string Title = "OPTIONS";
    public const string On = "ON";
    public const string Off = "OFF";

    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>
    {
        ["display"] = "DISPLAY",
        ["sound"] = "SOUND",
        ["combat"] = "COMBAT SPEED",
        ["game"] = "GAME",
        ["vSync"] = "Vertical sync",
        ["fullscreen"] = "Full screen",
        ["zoom"] = "Camera zoom",
        ["zoomFar"] = "FAR",
        ["zoomMedium"] = "MEDIUM",
        ["zoomNear"] = "NEAR",
        ["cursor"] = "Pointer",
        ["defaultCursor"] = "SYSTEM",
        ["bigBlueCursor"] = "BIG BLUE",
        ["bigRedCursor"] = "BIG RED",
        ["musicVolume"] = "Music volume",
        ["effectsVolume"] = "Effects volume",
        ["levelVictSound"] = "Level victory music",
        ["combatSpeed"] = "Combat speed",
        ["autoChangeSpeed"] = "Auto change speed",
        ["fastSpeed"] = "Fast speed",
        ["buffer"] = "Buffer time",
        ["speedHotkeys"] = "Speed hotkeys",
        ["slower"] = "Slower",
        ["faster"] = "Faster",
        ["hotkeySpeedIncrease"] = "Hotkey speed step",
        ["spellHotkeys"] = "SPELL HOTKEYS",
        ["spellSlot"] = "Spell slot",
        ["saveKeys"] = "SAVE KEYS",
        ["useHigherTierUnits"] = "Auto use higher tier units",
        ["extraInfoPopups"] = "Extra info pop-ups",
        ["bloodShardUpgrades"] = "Blood Shard upgrades",
        ["choose"] = "CHOOSE",
        ["all"] = "ALL",
        ["lockedDuringRun"] = "Locked during a run",
        ["storePage"] = "VISIT THE STORE PAGE",
        ["back"] = "BACK",
        ["speedNumberCaption"] = "COMBAT SPEED",
        ["language"] = "LANGUAGE",
        ["languageCaption"] = "Language / 语言",
        ["english"] = "ENGLISH",
        ["chinese"] = "中文",
    };

    public static string Of(string name) => English[name];

    /// <summary>The key capture's messages under the bindings, in English and Chinese ({0} {1} {2}: keys and binding names).</summary>
    public static readonly (string English, string Chinese) PressKey = ("Press a key for {0} (Esc cancels)", "{0}：请按下新按键（Esc 取消）");
    public static readonly (string English, string Chinese) KeySet = ("New key set. Press SAVE KEYS to keep it.", "新按键已设置。按“保存按键”保留。");
    public static readonly (string English, string Chinese) KeySwapped = (
        "{0} was on {1}, which now has {2}. Press SAVE KEYS to keep them.", "{0}与{1}交换按键，{1}现在为 {2}。按“保存按键”保留。");
    public static readonly (string English, string Chinese) KeysSaved = ("Keys saved.", "按键已保存。");

    /// <summary>Under the store page's button when no browser took the link.</summary>
    public static readonly (string English, string Chinese) StorePageFailed = (
        "The store page could not be opened: no web browser answered.", "无法打开商店页面：没有可用的浏览器。");

    /// <summary>How the messages name a binding.</summary>
    public static (string English, string Chinese) BindingName(string binding) => binding switch
    {
        "SpellOne" => ("spell slot 1", "法术 1"),
        "SpellTwo" => ("spell slot 2", "法术 2"),
        "SpellThree" => ("spell slot 3", "法术 3"),
        "SpellFour" => ("spell slot 4", "法术 4"),
        "SlowerHotkey" => ("Slower", "减速"),
        "FasterHotkey" => ("Faster", "加速"),
        _ => (binding, binding),
    };
}
