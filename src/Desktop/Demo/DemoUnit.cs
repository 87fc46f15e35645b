/*
 * Runs one wandering figure and the health bar that follows it. Spawn builds the figure's sprite,
 * a separate bar object on the shared canvas, and the component that links them, then sets its
 * random starting state. Each Update walks, takes a timed hit and then places the bar, so the bar
 * shows this frame's position and health. Enabled units are listed in All, from which DemoBattle
 * picks its shooters and targets and DemoHud takes its count.
 */
using System.Numerics;
using MageLegions.Desktop.Rendering;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;

namespace MageLegions.Desktop.Demo;

/// <summary>A unit of the demo: wanders about its half of the field, gets hit (white flash), heals, and shows its bar.</summary>
public sealed class DemoUnit : Component
{
    public static readonly List<DemoUnit> All = new();
    public static float SpeedFactor = 1f;

    private SpriteRenderer sprite = null!;
    private Slider bar = null!;
    private Random rng = null!;
    private Vector2 target;
    /// <summary>
    /// hitIn and flashLeft are seconds that count down: to the next hit, and to the end of the
    /// white flash.
    /// </summary>
    private float speed, health, hitIn, flashLeft;
    private const float MaxHealth = 100f;
    private static readonly Vector3 BarOffset = new(0f, 1.1f, 0f);
    /// <summary>
    /// How wide the demo draws a figure's whole picture, in world units (about 94 and 140 pixels): fixed, whatever
    /// scale the field draws the game's units at, so that the demo's frames measure the same pictures from build
    /// to build. The game's own figures are far smaller; <c>--battle</c> measures those.
    /// </summary>
    private const float PictureSize = 3.12f, BigPictureSize = 4.68f;

    public bool Player { get; private set; }

    public static DemoUnit Spawn(string kind, bool player, Vector2 at, GameObject barCanvas, int seed)
    {
        var o = new GameObject(kind)
        {
            tag = player ? GameManager.PlayerUnitsTag : GameManager.EnemyUnitsTag,
            layer = player ? UnitCatalogue.PlayerLayer : UnitCatalogue.EnemyLayer,
        };
        o.transform.position = new Vector3(at, 0f);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = "unit/" + kind;
        sr.sortingLayerName = "Units";
        // The match is case-sensitive, so a new large kind must contain one of these exact
        // spellings to get the big picture.
        bool big = kind.Contains("Dragon") || kind.Contains("Giant") || kind.Contains("golem") || kind.Contains("Construct") || kind.Contains("cyclop");
        // Divided by the art scale here and multiplied by it again in ShowBar, so the drawn width
        // stays at PictureSize or BigPictureSize.
        float across = (big ? BigPictureSize : PictureSize) / WorldRenderer.UnitArtScale;
        sr.size = new Vector2(across, across);
        // Enemies start on the right, so they begin by facing left; Walk turns the figure
        // afterwards.
        sr.flipX = !player;

        var barObj = new GameObject(kind + " bar");
        barObj.transform.SetParent(barCanvas.transform);
        var back = barObj.AddComponent<Image>();
        back.size = new Vector2(56f, 9f);
        back.color = new Color(0.12f, 0.1f, 0.1f, 0.85f);
        back.raycastTarget = false;
        var fillObj = new GameObject("Fill");
        fillObj.transform.SetParent(barObj.transform);
        var fill = fillObj.AddComponent<Image>();
        // Two units smaller than the backing on each side, which leaves a dark border.
        fill.size = new Vector2(52f, 5f);
        fill.color = player ? new Color(0.3f, 0.85f, 0.3f) : new Color(0.9f, 0.25f, 0.2f);
        fill.raycastTarget = false;
        var slider = barObj.AddComponent<Slider>();
        // Not a pointer target (its images let rays through), so it keeps the normal tint.
        slider.fillRect = fill;
        slider.maxValue = MaxHealth;

        var u = o.AddComponent<DemoUnit>();
        u.sprite = sr;
        u.bar = slider;
        u.Player = player;
        // A generator for each unit makes its random sequence depend on its seed alone. The order
        // of draws matters: an extra one here changes what all later ones give.
        u.rng = new Random(seed);
        u.speed = 1f + (float)u.rng.NextDouble() * 1.5f;
        u.health = 30f + (float)u.rng.NextDouble() * 65f;
        u.hitIn = (float)u.rng.NextDouble() * 3f;
        // Comes last because it reads both Player and rng.
        u.PickTarget();
        return u;
    }

    protected override void OnEnable() => All.Add(this);
    protected override void OnDisable() => All.Remove(this);

    protected override void Update()
    {
        Walk();
        TakeHits();
        ShowBar();
    }

    private void PickTarget()
    {
        // Players get x from -18.5 to -1.5 and enemies 1.5 to 18.5, so targets leave a gap between
        // the armies.
        float side = Player ? -1f : 1f;
        target = new Vector2(side * (1.5f + (float)rng.NextDouble() * 17f), -9.5f + (float)rng.NextDouble() * 17f);
    }

    private void Walk()
    {
        var p = new Vector2(transform.position.X, transform.position.Y);
        var to = target - p;
        float step = speed * SpeedFactor * Time.deltaTime;
        // On arrival the unit spends the frame choosing a new target; this also keeps a zero
        // vector out of Normalize.
        if (to.Length() <= step) { PickTarget(); return; }
        var d = Vector2.Normalize(to);
        transform.position = new Vector3(p + d * step, 0f);
        // On a nearly vertical walk the facing is left as it was.
        if (MathF.Abs(d.X) > 0.2f) sprite.flipX = d.X < 0f;
    }

    private void TakeHits()
    {
        // The old flash is ended before a new hit is handled, so a hit landing in the same frame
        // still turns the sprite white.
        if (flashLeft > 0f && (flashLeft -= Time.deltaTime) <= 0f) sprite.material = SpriteMaterial.Normal;
        if ((hitIn -= Time.deltaTime) > 0f) return;
        hitIn = 1f + (float)rng.NextDouble() * 3f;
        health -= 5f + (float)rng.NextDouble() * 12f;
        // Units do not die here: a hit from 20 down to 10 puts health back to 95, which shows as
        // healing.
        if (health < 15f) health = 95f;
        sprite.material = SpriteMaterial.WhiteFlash;
        flashLeft = 0.1f;
    }

    private void ShowBar()
    {
        var cam = World.Current.MainCamera;
        if (cam == null) return;
        bar.gameObject.SetActive(health < MaxHealth && health > 0f);
        bar.value = health;
        // The bar sits higher over big figures: their size ratio is 4.68 / 3.12 = 1.5, so the
        // offset is 1.65 instead of 1.1.
        var screen = cam.WorldToScreenPoint(transform.position + BarOffset * MathF.Max(1f, sprite.size.Y * WorldRenderer.UnitArtScale / PictureSize));
        // The bar is a child of the canvas, not of the unit, so its place must be converted from
        // world to screen to canvas each frame.
        var at = Canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y), World.Current.ScreenSize);
        bar.transform.localPosition = new Vector3(at, 0f);
    }
}
