/*
 * Appends the name of a callback to calls as it arrives, so that tests can compare the exact
 * order, and offers timed methods and sequences whose progress shows in ticks and calls.
 */
using System.Collections;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Tests.Core;

/// <summary>A component that records what the engine called, for lifecycle and timing tests.</summary>
internal sealed class Probe : Component
{
    public readonly List<string> calls = new();
    public int ticks;
    public bool throwInUpdate;

    protected internal override void Awake() => calls.Add("Awake");
    protected internal override void OnEnable() => calls.Add("OnEnable");
    protected internal override void OnDisable() => calls.Add("OnDisable");
    protected internal override void Start() => calls.Add("Start");
    protected internal override void Update()
    {
        calls.Add("Update");
        // Thrown after the call is recorded, so a failing Update still shows in calls.
        if (throwInUpdate) throw new InvalidOperationException("boom");
    }
    protected internal override void OnDestroy() => calls.Add("OnDestroy");

    public void Tick() => ticks++;

    public void TickAndStopAfterThree()
    {
        ticks++;
        // Cancels its own repetition from inside the running call, on the third tick.
        if (ticks == 3) CancelInvoke(nameof(TickAndStopAfterThree));
    }

    /// <summary>
    /// Steps fall at 0, 1 and 2 s of scaled time.
    /// </summary>
    public IEnumerator Steps()
    {
        calls.Add("step1");
        yield return new WaitForSeconds(1f);
        calls.Add("step2");
        yield return new WaitForSeconds(1f);
        calls.Add("step3");
    }

    public IEnumerator Counter()
    {
        while (true)
        {
            ticks++;
            yield return null;
        }
    }
}
