using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Options;

/// <summary>
/// The six key bindings: four spell slots and the two speed keys. A binding button arms the capture; the
/// next key pressed is bound (Escape cancels; a key another binding holds is swapped with it); the save
/// button stores them. The casters and the speed hotkeys read <see cref="keys"/> every frame.
/// </summary>
public partial class Settings
{
    /// <summary>Binding names in the order they are loaded, with their default keys and how the options screen names them.</summary>
    public static readonly (string name, string defaultKey)[] Bindings =
    {
        ("SpellOne", "Q"), ("SpellTwo", "W"), ("SpellThree", "E"), ("SpellFour", "R"),
        ("SlowerHotkey", "Z"), ("FasterHotkey", "X"),
    };

    /// <summary>What a waiting binding button reads.</summary>
    public const string PressAKey = "...";

    /// <summary>The six binding labels, in the order of <see cref="Bindings"/>.</summary>
    public Text? spellOneText, spellTwoText, spellThreeText, spellFourText, slowerHotkeyText, fasterHotkeyText;
    /// <summary>The six binding buttons' objects, each named after its binding.</summary>
    public GameObject? spellOne, spellTwo, spellThree, spellFour, slowerHotkey, fasterHotkey;
    /// <summary>The hotkey labels of the spell bar's four slots.</summary>
    public Text? spellOneIconText, spellTwoIconText, spellThreeIconText, spellFourIconText;
    /// <summary>One line under the bindings: what the last capture did (a swap, a refused key, a reminder to save).</summary>
    public Text? keyCaptureMessage;

    /// <summary>
    /// The key bound to <paramref name="binding"/>. Before the options have loaded the bindings, and for a
    /// binding they lack, the binding's default key: every reader falls back the same way.
    /// </summary>
    public static KeyCode KeyOf(Settings? settings, string binding)
    {
        if (settings != null && settings.keys.TryGetValue(binding, out var key) && key != KeyCode.None) return key;
        return DefaultKeyOf(binding);
    }

    public static KeyCode DefaultKeyOf(string binding)
    {
        foreach (var (name, defaultKey) in Bindings)
            if (name == binding) return Enum.Parse<KeyCode>(defaultKey);
        return KeyCode.None;
    }

    // Scene start ----------------------------------------------------------------------------------------
    /// <summary>Reads each binding's stored key name (a name that is no key: the default, one warning) and shows them.</summary>
    private void LoadBindings()
    {
        foreach (var (name, defaultKey) in Bindings)
        {
            string stored = PrefKeys.KeyBinding(name).Get();
            if (KeyNames.TryParse(stored, out var key) && IsBindable(key))
            {
                keys[name] = key;
                continue;
            }
            keys[name] = Enum.Parse<KeyCode>(defaultKey);
            World.Current.Log.Warning($"Key binding {name}: stored key \"{stored}\" is unknown; using {defaultKey}");
        }
        ShowBindingLabels();
        IconTextUpdate();
    }

    private void ShowBindingLabels()
    {
        var labels = BindingLabels();
        for (int i = 0; i < Bindings.Length; i++)
            if (labels[i] != null) labels[i]!.text = KeyLabel(KeyOf(this, Bindings[i].name));
    }

    /// <summary>Writes the four spell bindings into the spell bar's hotkey labels (and the icons' own).</summary>
    public void IconTextUpdate()
    {
        Text?[] plates = { spellOneIconText, spellTwoIconText, spellThreeIconText, spellFourIconText };
        for (int i = 0; i < plates.Length; i++)
            if (plates[i] != null) plates[i]!.text = KeyLabel(KeyOf(this, Bindings[i].name));
        DraggableSpellIcon.RefreshHotkeyLabels(gm);
    }

    private static string KeyLabel(KeyCode key) => SpellBook.KeyLabel(key);

    private Text?[] BindingLabels() => [spellOneText, spellTwoText, spellThreeText, spellFourText, slowerHotkeyText, fasterHotkeyText];

    private GameObject?[] BindingButtons() => [spellOne, spellTwo, spellThree, spellFour, slowerHotkey, fasterHotkey];

    // Capture ---------------------------------------------------------------------------------------------
    /// <summary>A binding button: the next key pressed goes to its binding (a second click elsewhere re-arms that one).</summary>
    public void ChangeKey(GameObject clicked)
    {
        if (currentKey != null) ShowBindingLabels();
        currentKey = clicked;
        var label = LabelOf(clicked);
        if (label != null) label.text = PressAKey;
        SetCaptureMessage(Say(OptionsTexts.PressKey, NameOfBinding(clicked.name)));
    }

    /// <summary>Ends a waiting capture with nothing bound (Escape, leaving the options).</summary>
    public void CancelKeyCapture()
    {
        if (currentKey == null) return;
        currentKey = null;
        ShowBindingLabels();
        ShowBindingButtons();
        SetCaptureMessage("");
    }

    /// <summary>
    /// The GUI key events of the frame while a binding waits: the first key decides. Escape cancels; mouse
    /// buttons are no key events and never reach here. True when a key was taken this frame (the speed
    /// hotkeys then do not act on it too).
    /// </summary>
    private bool CaptureKey()
    {
        if (currentKey == null) return false;
        foreach (var key in Input.GuiKeyEvents)
        {
            if (key == KeyCode.Escape)
            {
                CancelKeyCapture();
                return true;
            }
            if (!IsBindable(key)) continue;
            Bind(currentKey.name, key);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="binding"/>. A key another binding holds is swapped: that
    /// binding takes this one's old key, so no key ever casts two things and no binding is left without a key.
    /// </summary>
    public void Bind(string binding, KeyCode key)
    {
        var old = KeyOf(this, binding);
        string message = Say(OptionsTexts.KeySet);
        foreach (var (other, _) in Bindings)
        {
            if (other == binding || KeyOf(this, other) != key) continue;
            keys[other] = old;
            message = Say(OptionsTexts.KeySwapped, KeyLabel(key), NameOfBinding(other), KeyLabel(old));
        }
        keys[binding] = key;
        currentKey = null;
        ShowBindingLabels();
        ShowBindingButtons();
        IconTextUpdate();
        SetCaptureMessage(key == old ? "" : message);
    }

    /// <summary>Stores every binding under its name and writes the store out; shows the six buttons.</summary>
    public void SaveKeys()
    {
        foreach (var (name, key) in keys) PrefKeys.KeyBinding(name).Set(KeyNames.NameOf(key));
        PlayerPrefs.Save();
        ShowBindingButtons();
        SetCaptureMessage(Say(OptionsTexts.KeysSaved));
    }

    private void ShowBindingButtons()
    {
        foreach (var b in BindingButtons()) b?.SetActive(true);
    }

    private Text? LabelOf(GameObject button)
    {
        var buttons = BindingButtons();
        int i = Array.IndexOf(buttons, button);
        return i >= 0 ? BindingLabels()[i] : button.GetComponentInChildren<Text>(true);
    }

    private void SetCaptureMessage(string text)
    {
        if (keyCaptureMessage != null) keyCaptureMessage.text = text;
    }

    /// <summary>Keys a binding may take: any keyboard key but Escape (which cancels a capture and opens the pause menu).</summary>
    public static bool IsBindable(KeyCode key) => key != KeyCode.None && key != KeyCode.Escape && !KeyNames.IsMouseButton(key);

    /// <summary>How the capture's messages name a binding, in the game's language.</summary>
    private string NameOfBinding(string binding)
    {
        var (english, chinese) = OptionsTexts.BindingName(binding);
        return Chinese ? chinese : english;
    }

    private bool Chinese => gm != null && gm.chinese;

    private string Say((string English, string Chinese) message, params object[] parts) =>
        string.Format(NumberFormat.Culture, Chinese ? message.Chinese : message.English, parts);
}
