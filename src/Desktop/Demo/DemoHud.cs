/*
 * Lays out the demo's screen and keeps its live labels up to date. Build creates the canvas, puts
 * this component on it, adds the widgets and stores the labels that change later. The button and
 * slider call back into that instance: Pressed counts and sets off a burst in the world, while
 * SpeedChanged writes the static DemoUnit.SpeedFactor that the units read. Update rewrites the
 * frame counter.
 */
using System.Globalization;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;

namespace MageLegions.Desktop.Demo;

/// <summary>The demo's screen: title, texts in both languages, a button, a slider, spell icons, portraits and a frame counter.</summary>
public sealed class DemoHud : Component
{
    /// <summary>
    /// Filled in by Build, not by the component itself, so it must be created through Build before
    /// Update or a callback runs.
    /// </summary>
    private Text fps = null!, counter = null!, speedLabel = null!;
    private int presses;
    /// <summary>
    /// Smoothed frame time in seconds; it starts at 1/60 so the first readings are near 60 fps
    /// rather than climbing from nothing.
    /// </summary>
    private float smoothed = 1f / 60f;

    public static void Build()
    {
        var canvas = DemoUi.Canvas("HUD", 10);
        var hud = canvas.AddComponent<DemoHud>();
        var white = Color.white;
        var gold = new Color(1f, 0.84f, 0.3f);

        DemoUi.Image("Title Panel", canvas, new Vector2(0f, 470f), new Vector2(900f, 130f), "ui/panel", new Color(0.12f, 0.1f, 0.16f, 0.85f));
        DemoUi.Label("Title", canvas, new Vector2(0f, 485f), new Vector2(880f, 90f), "Mage Legions 法师军团", 64, gold, TextAnchor.MiddleCenter, bold: true);
        DemoUi.Label("Subtitle", canvas, new Vector2(0f, 428f), new Vector2(880f, 40f),
            "<color=#8fd3ff>Blood Shards</color> 血晶: <b>120</b>   <color=#ffd75a>Gold</color> 金币: 350   <size=22>(window demo)</size>", 26, white);

        DemoUi.Image("Portrait Frame", canvas, new Vector2(-840f, 440f), new Vector2(170f, 170f), "ui/frame", new Color(0.3f, 0.25f, 0.2f, 0.9f));
        DemoUi.Image("Portrait", canvas, new Vector2(-840f, 440f), new Vector2(150f, 150f), "portrait/Medela", white);
        DemoUi.Image("Portrait 2", canvas, new Vector2(-660f, 440f), new Vector2(120f, 120f), "portrait/Exekias", white);

        var buttonImage = DemoUi.Image("New Game Button", canvas, new Vector2(-700f, -440f), new Vector2(360f, 100f), "ui/button", new Color(0.25f, 0.45f, 0.8f));
        var button = buttonImage.gameObject.AddComponent<Button>();
        // Parented to the button's image, so its position is relative to the button and it moves
        // along with it.
        DemoUi.Label("Label", buttonImage.gameObject, Vector2.Zero, new Vector2(340f, 90f), "NEW GAME 新游戏", 38, white, TextAnchor.MiddleCenter, bold: true);
        button.onClick.AddListener(hud.Pressed);
        hud.counter = DemoUi.Label("Presses", canvas, new Vector2(-700f, -365f), new Vector2(360f, 40f), "pressed 0 times · 按了 0 次", 24, white);

        var track = DemoUi.Image("Speed Slider", canvas, new Vector2(700f, -440f), new Vector2(360f, 22f), "ui/box", new Color(0.1f, 0.1f, 0.12f, 0.9f));
        var fill = DemoUi.Image("Fill", track.gameObject, Vector2.Zero, new Vector2(360f, 22f), null, new Color(0.95f, 0.7f, 0.2f));
        // Fill and handle let the pointer through to the track, which is the object that carries
        // the Slider.
        fill.raycastTarget = false;
        var handle = DemoUi.Image("Handle", track.gameObject, Vector2.Zero, new Vector2(40f, 40f), "ui/knob", white);
        handle.raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.minValue = 0.2f;
        slider.maxValue = 3f;
        slider.value = 1f;
        slider.onValueChanged.AddListener(hud.SpeedChanged);
        hud.speedLabel = DemoUi.Label("Speed", canvas, new Vector2(700f, -395f), new Vector2(360f, 40f), "", 26, white);
        // Called by hand because the value was set before the listener was added: this writes the
        // first label text and resets the static speed factor to 1. It needs speedLabel, so it
        // must follow the line that creates it.
        hud.SpeedChanged(slider.value);

        // Eleven slots 80 apart run from x = -400 to 400, centred on the screen's middle.
        for (int i = 0; i <= 10; i++)
        {
            var slot = DemoUi.Image("Spell Slot", canvas, new Vector2(-400f + i * 80f, -449f), new Vector2(72f, 72f), "ui/slot", new Color(0.2f, 0.18f, 0.15f, 0.9f));
            DemoUi.Image("Spell Icon", slot.gameObject, Vector2.Zero, new Vector2(64f, 64f), $"icon/spell/{i}", white);
            // Slots 1, 4, 7 and 10 get a radial cover, filled to 0.31, 0.49, 0.67 and 0.85, to
            // show several stages of a cooldown.
            if (i % 3 == 1)
            {
                var cover = DemoUi.Image("Cooldown", slot.gameObject, Vector2.Zero, new Vector2(64f, 64f), null, new Color(0f, 0f, 0f, 0.6f));
                cover.fillMethod = FillMethod.Radial360;
                cover.fillAmount = 0.25f + i * 0.06f;
                cover.raycastTarget = false;
            }
        }
        string[] icons = { "gold", "shard", "lock", "star", "heart", "speed", "gear", "crown", "mystery" };
        for (int i = 0; i < icons.Length; i++)
            DemoUi.Image("Icon", canvas, new Vector2(-300f + i * 75f, 360f), new Vector2(56f, 56f), "icon/" + icons[i], white);

        DemoUi.Label("Wrapped", canvas, new Vector2(760f, 330f), new Vector2(360f, 200f),
            "Two armies fight on their own while you cast spells. 两支军队自动战斗，你来施放法术。", 24, white, TextAnchor.UpperLeft);
        hud.fps = DemoUi.Label("FPS", canvas, new Vector2(860f, 515f), new Vector2(180f, 40f), "", 24, new Color(0.7f, 1f, 0.7f), TextAnchor.UpperRight);
    }

    private void Pressed()
    {
        presses++;
        counter.text = string.Format(CultureInfo.InvariantCulture, "pressed {0} times · 按了 {0} 次", presses);
        // A world position, not a canvas one: the burst appears at the field's origin, wherever
        // the button is.
        DemoBattle.Burst("fx/explosion", Vector3.Zero, 4f);
    }

    private void SpeedChanged(float v)
    {
        // Scales the units' walking only; their hit timers and the shots keep their own pace.
        DemoUnit.SpeedFactor = v;
        speedLabel.text = string.Format(CultureInfo.InvariantCulture, "Speed 速度 {0:0.0}x", v);
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        // Each frame moves the average 5% of the way: after steady 16.7 ms frames, a single 50 ms
        // frame gives 18.3 ms, shown as 55 fps. Unscaled time keeps the reading independent of the
        // game's time scale.
        if (dt > 0f) smoothed += (dt - smoothed) * 0.05f;
        fps.text = string.Format(CultureInfo.InvariantCulture, "{0:0} fps · {1} units", 1f / MathF.Max(1e-4f, smoothed), DemoUnit.All.Count);
    }
}
