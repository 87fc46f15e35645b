using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Pathfinding;
using MageLegions.Engine.Physics;

namespace MageLegions.Bench;

/// <summary>
/// A stand-in for a combat unit: it re-chooses its target every 0.51 s, looks around with a circle query
/// once per second and counts trigger contacts. When it has reached its foe it walks back from its own side,
/// so the field keeps moving however long the benchmark runs.
/// </summary>
public sealed class BenchUnit : Component
{
    public PathAgent agent = null!;
    public BenchUnit? foe;
    public int foeMask;
    public float homeX;
    public int seed;
    public int contacts, seen;

    public void ChooseTarget()
    {
        if (agent.reachedDestination)
        {
            seed = seed * 1103515245 + 12345;
            float y = ((seed >> 8) & 0xFFFF) / 65535f * 22f - 11f;
            agent.Teleport(new Vector3(homeX, y, 0f));
        }
        if (foe != null && agent.target != foe.transform) agent.target = foe.transform;
    }

    public void LookAround()
    {
        var p = transform.position;
        seen += Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), 3f, foeMask).Count;
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) => contacts++;
}
