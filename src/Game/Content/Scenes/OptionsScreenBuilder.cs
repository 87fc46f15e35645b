using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using static MageLegions.Game.Content.Scenes.SceneKit;
using T = MageLegions.Game.Content.Texts.OptionsTexts;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The options screen: three columns of sections (display and sound; combat speed; spell hotkeys and the
/// game's switches), each row a caption on the left and its control on the right, showing the current
/// choice. An on/off option is a pair of buttons in one place, exactly one shown: "ON" (pressing it turns
/// the option off) or "OFF". Also the in-battle speed number and the components behind the screen
/// (<see cref="ResolutionManager"/>, <see cref="AudioManager"/>).
/// </summary>
internal static class OptionsScreenBuilder
{
    // Layout (canvas units, 1920x1080 centred): column centres, the first row, the row pitch.
    private static readonly float[] Columns = { -620f, 0f, 620f };
    private const float ColumnWidth = 580f, Top = 345f, RowPitch = 66f, SectionGap = 22f;
    private const float CaptionX = -290f, ControlX = 170f, ControlW = 230f, ControlH = 54f;
    private const int CaptionSize = 28, ControlSize = 26, SectionSize = 34;

    private static readonly Color OnColor = new(0.24f, 0.52f, 0.30f);
    private static readonly Color OffColor = new(0.34f, 0.30f, 0.36f);
    private static readonly Color SmallButtonColor = new(0.30f, 0.24f, 0.40f);

    public static GameObject Build(GameManager gm, Transform canvas, MainSceneBuilder.MenuScreens screens)
    {
        var settings = gm.settings!;
        var options = Screen("Options", canvas, T.Title, alpha: 1f); // opaque: it also opens over the pause menu
        gm.optionsIcons = options;
        settings.settingsMenu = options;
        settings.powerUpScript = gm.powerUpScript;
        var o = options.transform;

        var behind = Node("Options Systems", canvas);
        var zoom = behind.AddComponent<ResolutionManager>();
        zoom.mainCamera = World.Current.MainCamera;
        var audio = behind.AddComponent<AudioManager>();

        BuildDisplayAndSound(Column(o, 0), settings, zoom, audio);
        BuildCombatSpeed(Column(o, 1), settings);
        BuildKeysAndGame(Column(o, 2), settings);
        BuildSpeedNumber(canvas, settings);

        var link = MakeButton("Store Page", o, -560f, -455f, 480f, 74f, T.Of("storePage"), null, null, 28);
        var links = link.gameObject.AddComponent<OpenLinks>();
        links.gm = gm;
        link.onClick.AddPersistentListener(links.OpenURL, links);
        links.failedNotice = Label("Store Page Failed", o, -560f, -513f, 760f, 40f, "", 24, ErrorColor, TextAnchor.MiddleCenter, active: false);

        var consent = ConsentPanelBuilder.BuildForOptions(canvas);
        // In the top corner, where the policy it opens shows no button: a quick second click finds only its title.
        MakeButton("Privacy And Terms", o, 700f, 440f, 400f, 64f, ConsentTexts.OptionsButton, consent.showYingSi, consent, 26);

        MakeButton("Back", o, 0f, -455f, 360f, 80f, T.Of("back"), () =>
        {
            settings.CancelKeyCapture();
            audio.Save();
            options.SetActive(false);
            settings.ChangeSpeedMenuOptions();
            if (gm.ingameMenu != null && gm.ingameMenu.activeSelf) gm.BackOptionsToIngame();
            else screens.mainMenu.SetActive(true);
        }, null, 36);
        return options;
    }

    /// <summary>One column of sections: rows are laid from the top by <see cref="Rows"/>.</summary>
    private static Rows Column(Transform screen, int i)
    {
        var c = Node($"Column {i + 1}", screen, Columns[i], 0f);
        Panel("Backing", c.transform, 0f, -20f, ColumnWidth + 30f, 760f, new Color(0.12f, 0.10f, 0.17f, 0.85f));
        return new Rows(c.transform);
    }

    // Display and sound ------------------------------------------------------------------------------------
    private static void BuildDisplayAndSound(Rows r, Settings s, ResolutionManager zoom, AudioManager audio)
    {
        r.Section("display");
        (s.VSyncOnObject, s.VSyncOffObject) = r.OnOff("vSync", "One", s.VSyncOff, s.VSyncOn, s);
        (s.fullScreenOnObject, s.fullScreenOffObject) = r.OnOff("fullscreen", "Two", s.SetFullScreenOff, s.SetFullScreenOn, s);
        // Left to right from the widest view: the first button shows preset 3 (17), the third preset 1 (12).
        var zoomButtons = r.ThreeChoices("zoom", ("zoomFar", zoom.CamOrthoThree), ("zoomMedium", zoom.CamOrthoTwo), ("zoomNear", zoom.CamOrthoOne), zoom);
        (zoom.buttonOne, zoom.buttonTwo, zoom.buttonThree) = (zoomButtons[0], zoomButtons[1], zoomButtons[2]);
        var cursorButtons = r.ThreeChoices("cursor", ("defaultCursor", s.DefaultHardwareCursor), ("bigBlueCursor", s.CustomMouseBlue), ("bigRedCursor", s.CustomMouseRed), s);
        (s.buttonOne, s.buttonTwo, s.buttonThree) = (cursorButtons[0], cursorButtons[1], cursorButtons[2]);

        r.Section("sound");
        audio.musicSlider = r.Volume("musicVolume", audio.SetMusicVolume, audio);
        audio.effectsSlider = r.Volume("effectsVolume", audio.SetEffectsVolume, audio);
        (s.onVictMusic, s.offVictMusic) = r.OnOff("levelVictSound", "Three", s.DisableRoundVictoryMusic, s.EnableRoundVictoryMusic, s);
    }

    // Combat speed --------------------------------------------------------------------------------------------
    private static void BuildCombatSpeed(Rows r, Settings s)
    {
        // The language comes first: ENGLISH starts a new run on the main menu, and the main menu's QUIT lies
        // low in the middle, where a quick second click must find nothing.
        r.Section("language");
        r.Languages(s);

        r.Section("combat");
        (s.combatSpeedText, _, _) = r.Stepper("combatSpeed", "Combat Speed", s.DecreaseCombatSpeed, s.IncreaseCombatSpeed, s);
        (s.enableAutoButton, s.disableAutoButton) = r.OnOff("autoChangeSpeed", "Four", s.DisableAutoAdjustSpeed, s.EnabledAutoAdjustSpeed, s);
        (s.speedHotkeysOnButton, s.speedHotkeysOffButton) = r.OnOff("speedHotkeys", "Five", s.SpeedHotkeysOff, s.SpeedHotkeysOn, s);

        var hotkeys = r.Group("Speed Hotkeys Buttons");
        s.speedHotkeysButtons = hotkeys.Root;
        (s.slowerHotkey, s.slowerHotkeyText) = hotkeys.Binding("slower", "SlowerHotkey", s);
        (s.fasterHotkey, s.fasterHotkeyText) = hotkeys.Binding("faster", "FasterHotkey", s);
        (s.menuSpeedIncreaseFactor, s.hotkeySpeedLeftButton, s.hotkeySpeedRightButton) =
            hotkeys.Stepper("hotkeySpeedIncrease", "Hotkey Step", s.DecreaseHotkeySpeed, s.IncreaseHotkeySpeed, s);
        r.Skip(hotkeys);

        // The automatic speed's own rows come last: with it off, the column ends without a hole.
        var auto = r.Group("More Options Auto Adjust");
        s.MoreOptionsAutoAdjust = auto.Root;
        (s.fastForwardSpeed, s.fastforwardLeftButton, s.fastforwardRightButton) =
            auto.Stepper("fastSpeed", "Fast Speed", s.DecreaseAutoSpeedFast, s.IncreaseAutoSpeedFast, s);
        (s.bufferTimeText, s.bufferTimeLeftButton, s.bufferTimeRightButton) =
            auto.Stepper("buffer", "Buffer Time", s.DecreaseBufferTime, s.IncreaseBufferTime, s);
        r.Skip(auto);
    }

    // Spell hotkeys and the game's switches ----------------------------------------------------------------------
    private static void BuildKeysAndGame(Rows r, Settings s)
    {
        r.Section("spellHotkeys");
        (s.spellOne, s.spellOneText) = r.Binding("spellSlot", "SpellOne", s, " 1");
        (s.spellTwo, s.spellTwoText) = r.Binding("spellSlot", "SpellTwo", s, " 2");
        (s.spellThree, s.spellThreeText) = r.Binding("spellSlot", "SpellThree", s, " 3");
        (s.spellFour, s.spellFourText) = r.Binding("spellSlot", "SpellFour", s, " 4");
        r.Wide("Save Keys", T.Of("saveKeys"), s.SaveKeys, s);
        s.keyCaptureMessage = r.Note("Key Capture Message");

        r.Section("game");
        (s.useBestUnitsOnObject, s.useBestUnitsOffObject) = r.OnOff("useHigherTierUnits", "Six", s.UseBestUnitsOff, s.UseBestUnitsOn, s);
        (s.onGoldShopInfo, s.offGoldShopInfo) = r.OnOff("extraInfoPopups", "Seven", s.DisableGoldShopInfo, s.EnableGoldShopInfo, s);
        var (mode, block) = r.BloodShardMode(s);
        (s.bloodShardsChoose, s.bloodShardsAll) = (mode.choose.gameObject, mode.all.gameObject);
        s.blockBloodShardOptions = block;
    }

    /// <summary>The speed number flashed in the battle view when the speed changes, with its caption.</summary>
    private static void BuildSpeedNumber(Transform canvas, Settings s)
    {
        // In the battle's bottom strip, right of the spell bar: clear of the fight and of the error line.
        var number = Label("Ingame Speed Number", canvas, 765f, -420f, 300f, 96f, "1", 84, Gold, TextAnchor.MiddleCenter, FontStyle.Bold, active: false);
        MainSceneBuilder.PinTo(number.gameObject, 0f, -1f);
        number.raycastTarget = false;
        var caption = Label("Caption", number.transform, 0f, -72f, 370f, 40f, T.Of("speedNumberCaption"), 26, Ink);
        caption.raycastTarget = false;
        s.ingameSpeedNumber = number;
    }

    /// <summary>Lays rows down a column (or a group inside it): each call takes the next row.</summary>
    private sealed class Rows
    {
        private readonly Transform parent;
        private float y;

        public Rows(Transform parent, float top = Top)
        {
            this.parent = parent;
            y = top;
        }

        public GameObject Root => parent.gameObject;

        private float Next(float pitch = RowPitch)
        {
            float at = y;
            y -= pitch;
            return at;
        }

        public void Section(string name)
        {
            if (y < Top) y -= SectionGap;
            float at = Next(RowPitch * 0.9f);
            Label(name, parent, 0f, at, ColumnWidth, 50f, T.Of(name), SectionSize, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        }

        /// <summary>A row's caption, named after its text (the name the Chinese table knows it by).</summary>
        private void Caption(string name, float at, string suffix = "") =>
            Label(name + suffix, parent, CaptionX + 180f, at, 360f, ControlH, T.Of(name) + suffix, CaptionSize, Ink, TextAnchor.MiddleLeft);

        /// <summary>An on/off pair at one place; returns (the "ON" object, the "OFF" object). The on/off label objects are named as the Chinese script knows them.</summary>
        public (GameObject on, GameObject off) OnOff(string name, string number, Action turnOff, Action turnOn, EngineObject target)
        {
            float at = Next();
            Caption(name, at);
            // The scene shows every option off; the options' start shows what is stored.
            var on = MakeButton(name + " On", parent, ControlX, at, ControlW, ControlH, "", turnOff, target, ControlSize, OnColor, active: false);
            // The fifth "on" label is "OnFive" in the Chinese table.
            Label(number == "Five" ? "OnFive" : "on" + number, on.transform, 0f, 0f, ControlW - 16f, ControlH, T.On, ControlSize, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
            var off = MakeButton(name + " Off", parent, ControlX, at, ControlW, ControlH, "", turnOn, target, ControlSize, OffColor);
            Label("off" + number, off.transform, 0f, 0f, ControlW - 16f, ControlH, T.Off, ControlSize, Dim, TextAnchor.MiddleCenter, FontStyle.Bold);
            return (on.gameObject, off.gameObject);
        }

        /// <summary>Three buttons side by side under a caption row; returns their images (coloured to show the choice).</summary>
        public Image[] ThreeChoices(string name, (string text, Action pick) a, (string text, Action pick) b, (string text, Action pick) c, EngineObject target)
        {
            float at = Next();
            Caption(name, at);
            float row = Next(RowPitch * 0.95f);
            var picks = new[] { a, b, c };
            var images = new Image[3];
            for (int i = 0; i < 3; i++)
            {
                var button = MakeButton(T.Of(picks[i].text), parent, -190f + i * 190f, row, 180f, ControlH, T.Of(picks[i].text), picks[i].pick, target, 22,
                    Settings.OtherChoiceColor);
                images[i] = (Image)button.targetGraphic!;
                // The chosen one is underlined in gold under a gold caption: its dark colour alone reads as switched off.
                var mark = Panel(Settings.ChosenMarkName, button.transform, 0f, -ControlH / 2f + 9f, 120f, 5f, Gold, "ui/white", active: false);
                mark.raycastTarget = false;
            }
            return images;
        }

        /// <summary>A value between a smaller and a larger button; returns (its label, the left button, the right button).</summary>
        public (Text value, GameObject left, GameObject right) Stepper(string name, string valueName, Action down, Action up, EngineObject target)
        {
            float at = Next();
            Caption(name, at);
            var left = MakeButton(valueName + " Left", parent, ControlX - 90f, at, 54f, ControlH, "<", down, target, 30, SmallButtonColor);
            var value = Label(valueName, parent, ControlX, at, 120f, ControlH, "", 32, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            var right = MakeButton(valueName + " Right", parent, ControlX + 90f, at, 54f, ControlH, ">", up, target, 30, SmallButtonColor);
            return (value, left.gameObject, right.gameObject);
        }

        /// <summary>A binding row: the button is named after its binding and shows the bound key; returns (button, its label).</summary>
        public (GameObject button, Text label) Binding(string name, string binding, Settings s, string suffix = "")
        {
            float at = Next();
            Caption(name, at, suffix);
            var button = MakeButton(binding, parent, ControlX, at, ControlW, ControlH, "", null, null, ControlSize, SmallButtonColor);
            var o = button.gameObject;
            button.onClick.AddPersistentListener(() => s.ChangeKey(o), s);
            var label = Label(binding + " Text", button.transform, 0f, 0f, ControlW - 16f, ControlH, Settings.DefaultKeyOf(binding).ToString(), 30, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
            return (o, label);
        }

        /// <summary>The language row: English (stored, and a new run in English) and Chinese (at once).</summary>
        public void Languages(Settings s)
        {
            float at = Next();
            Label("Language Caption", parent, CaptionX + 180f, at, 360f, ControlH, T.Of("languageCaption"), CaptionSize, Ink, TextAnchor.MiddleLeft);
            MakeButton("English", parent, ControlX - 62f, at, 110f, ControlH, T.Of("english"), s.SetEnglishLang, s, 22, SmallButtonColor);
            MakeButton("Chinese", parent, ControlX + 62f, at, 110f, ControlH, T.Of("chinese"), s.SetChineseLang, s, 22, SmallButtonColor);
        }

        public void Wide(string name, string caption, Action onClick, EngineObject target)
        {
            float at = Next();
            MakeButton(name, parent, 0f, at, 420f, ControlH, caption, onClick, target, 28);
        }

        public Text Note(string name)
        {
            float at = Next(RowPitch * 1.1f);
            // What the key capture asks for and what it did ("Keys saved."): in gold, large enough to read at a glance.
            return Label(name, parent, 0f, at, ColumnWidth - 20f, 64f, "", 26, Gold, TextAnchor.MiddleCenter);
        }

        public Slider Volume(string name, Action<float> onChange, EngineObject target)
        {
            float at = Next();
            Caption(name, at);
            var track = Panel(name + " Slider", parent, ControlX - 50f, at, 170f, 18f, new Color(0.08f, 0.07f, 0.10f, 0.95f), "ui/panel");
            var fill = Panel("Fill", track.transform, 0f, 0f, 170f, 18f, new Color(0.95f, 0.72f, 0.25f), "ui/white");
            fill.raycastTarget = false;
            var handle = Panel("Handle", track.transform, 0f, 0f, 36f, 36f, Color.white, "ui/knob");
            handle.raycastTarget = false;
            var percent = Label(name + " Percent", parent, ControlX + 85f, at, 64f, ControlH, "100%", 22, Dim, TextAnchor.MiddleRight);
            var slider = track.gameObject.AddComponent<Slider>();
            slider.fillRect = fill;
            slider.handleRect = handle;
            slider.minValue = AudioManager.MinLevel;
            slider.maxValue = AudioManager.MaxLevel;
            slider.value = AudioManager.MaxLevel;
            slider.onValueChanged.AddPersistentListener(onChange, target);
            // The percentage follows the slider however it moves (the player, or the stored level at start).
            var shows = track.gameObject.AddComponent<SliderPercent>();
            shows.slider = slider;
            shows.label = percent;
            return slider;
        }

        /// <summary>The Blood Shard mode: one button with the mode's two labels (one shown) and the cover of a running run.</summary>
        public ((Text choose, Text all) mode, GameObject block) BloodShardMode(Settings s)
        {
            float at = Next();
            Caption("bloodShardUpgrades", at);
            var button = MakeButton("Blood Shard Mode", parent, ControlX, at, ControlW, ControlH, "", s.ChangeBloodShards, s, ControlSize, SmallButtonColor);
            var choose = Label("choose", button.transform, 0f, 0f, ControlW - 16f, ControlH, T.Of("choose"), ControlSize, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
            var all = Label("all", button.transform, 0f, 0f, ControlW - 16f, ControlH, T.Of("all"), ControlSize, Gold, TextAnchor.MiddleCenter, FontStyle.Bold, active: false);
            // The cover hides the control beneath it wholly: no ghost of the caption shows through its note.
            var block = Panel("Block Blood Shard Options", parent, 0f, at, ColumnWidth, ControlH + 8f, new Color(0.09f, 0.08f, 0.12f, 1f), "ui/white", active: false);
            Label("Text", block.transform, 0f, 0f, ColumnWidth - 20f, ControlH, T.Of("lockedDuringRun"), 26, Dim);
            return ((choose, all), block.gameObject);
        }

        /// <summary>A group of rows shown and hidden together, laid from the next row on.</summary>
        public Rows Group(string name)
        {
            var g = Node(name, parent);
            return new Rows(g.transform, y);
        }

        /// <summary>Goes on below a group's rows.</summary>
        public void Skip(Rows group) => y = group.y;
    }
}
