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
}
