
/*
 * Records calls made by animation events, each name paired by index with its frame number; Explode
 * throws instead, so that tests can see how failures are handled.
 */
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Tests.Animation;

/// <summary>Receives animation events by name and counts them.</summary>
internal sealed class EventCounter : Component
{
    public readonly List<string> calls = new();
    public readonly List<long> frames = new();

    public void Hit() { calls.Add(nameof(Hit)); frames.Add(Time.frameCount); }
    public void Shoot() { calls.Add(nameof(Shoot)); frames.Add(Time.frameCount); }
    public void Explode() => throw new InvalidOperationException("boom");
}
