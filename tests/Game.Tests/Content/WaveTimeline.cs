using MageLegions.Game.Content.Waves;

namespace MageLegions.Game.Tests.Content;

/// <summary>A flattened script played out on a clock: when each enemy appears and how long the script runs.</summary>
internal sealed class WaveTimeline
{
    public List<(float Time, SpawnEnemy Spawn)> Spawns { get; } = [];

    /// <summary>Seconds from the first action to the end of the last one (trailing waits included).</summary>
    public float Duration { get; }

    public WaveTimeline(IEnumerable<WaveAction> actions)
    {
        var time = 0f;
        foreach (var action in actions)
        {
            switch (action)
            {
                case SpawnEnemy spawn:
                    Spawns.Add((time, spawn));
                    break;
                case WaitSeconds wait:
                    time += wait.Seconds;
                    break;
            }
        }
        Duration = time;
    }

    public static WaveTimeline Of(WaveMap map, int level) => new(WaveScripts.Flatten(map, level));

    public float LastSpawnTime => Spawns[^1].Time;

    /// <summary>Units per template, as "template:count" sorted by template, for comparing against a table row.</summary>
    public string CountsByTemplate()
        => string.Join(" ", Spawns.GroupBy(s => s.Spawn.Template).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => $"{g.Key}:{g.Count()}"));

    /// <summary>The units of one group, top first.</summary>
    public List<SpawnEnemy> Group(int index) => [.. Spawns.Select(s => s.Spawn).Where(s => s.Group == index)];
}
