/*
 * Every twentieth of a second or so, picks a random unit from DemoUnit.All and one of the other
 * side, and launches a shot between them. Fire builds the shot and gives its end point and burst
 * name to DemoFlight, which calls Burst on arrival; DemoFade then removes the burst. The end point
 * is copied at launch, so a shot does not follow a unit that walks on.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Desktop.Demo;

/// <summary>Sends arrows, bolts and fireballs from units of one side to the other, and bursts where they land.</summary>
public sealed class DemoBattle : Component
{
    private static readonly string[] Shots = { "shot/arrow", "shot/fireball", "shot/magic", "shot/rock", "shot/frost", "shot/flask" };
    private static readonly string[] Bursts = { "fx/explosion", "fx/hit", "fx/heal", "fx/frost", "fx/toxic", "fx/lightning", "fx/bless", "fx/doom" };
    private readonly Random rng = new(11);
    private float next;

    protected override void Update()
    {
        // The timer is reset, not topped up, so a long frame still sends one shot.
        if ((next -= Time.deltaTime) > 0f) return;
        next = 0.05f;
        var units = DemoUnit.All;
        if (units.Count < 2) return;
        var from = units[rng.Next(units.Count)];
        DemoUnit? to = null;
        // Eight draws at most, so a field holding one side only cannot loop for ever; with even
        // armies about 1 search in 256 fails.
        for (int tries = 0; tries < 8 && to == null; tries++)
        {
            var c = units[rng.Next(units.Count)];
            if (c.Player != from.Player) to = c;
        }
        if (to == null) return;
        Fire(Shots[rng.Next(Shots.Length)], from.transform.position, to.transform.position, Bursts[rng.Next(Bursts.Length)]);
    }

    public static void Fire(string shot, Vector3 from, Vector3 to, string burst)
    {
        var o = new GameObject("Shot");
        o.transform.position = from;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = shot;
        sr.size = new Vector2(0.9f, 0.9f);
        sr.sortingLayerName = "Projectiles";
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        // Radians to degrees: a target straight up gives 90.
        o.transform.localRotationZ = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var f = o.AddComponent<DemoFlight>();
        f.target = new Vector2(to.X, to.Y);
        f.burst = burst;
    }

    public static void Burst(string fx, Vector3 at, float size)
    {
        var o = new GameObject("Burst");
        o.transform.position = at;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = fx;
        sr.size = new Vector2(size, size);
        sr.sortingLayerName = "Effects";
        o.AddComponent<DemoFade>();
    }
}
