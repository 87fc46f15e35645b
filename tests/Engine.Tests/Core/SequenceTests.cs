/*
 * Covers work spread over time: sequences begun with StartCoroutine or RunCoroutine, timed calls
 * from Invoke and InvokeRepeating, and delayed destruction. Make gives a world with one started
 * Probe and an empty call list, and Run steps that world for a stretch of time, after which ticks
 * and calls show what has run. Time spans are chosen a few frames before or after a due moment, so
 * rounding to whole frames does not decide a result. The later tests concern reuse: a timed call
 * or sequence let go by one owner may serve another, and nothing of its earlier use may act on the
 * new one.
 */
using System.Collections;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Tests.Core;

public class SequenceTests
{
    private const float Frame = 1f / 60f;

    private static (World, Probe) Make()
    {
        var w = new World();
        var p = new GameObject("probe").AddComponent<Probe>();
        // Lets the probe start before a test begins, then clears the record so that Awake,
        // OnEnable and Start do not mix with the steps looked for.
        w.Step(Frame);
        p.calls.Clear();
        return (w, p);
    }

    private static void Run(World w, float seconds)
    {
        // Rounds up, so the time run is never a frame short: 0.98 s becomes 59 frames.
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++) w.Step(Frame);
    }

    [Fact]
    public void FirstStepRunsBeforeStartReturns()
    {
        var (_, p) = Make();
        p.StartCoroutine(nameof(Probe.Steps));
        // No frame has run since StartCoroutine, so the first step can only have run inside that
        // call.
        Assert.Equal(new[] { "step1" }, p.calls);
    }

    /// <summary>
    /// The wait is 1 s of scaled time. At scale 3 it takes 0.33 s of frames, which lies between
    /// 0.30 s and 0.36 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.95f, 1.05f)]
    [InlineData(3f, 0.30f, 0.36f)]
    public void WaitsFollowTheTimeScale(float scale, float before, float after)
    {
        var (w, p) = Make();
        w.Time.timeScale = scale;
        p.StartCoroutine(nameof(Probe.Steps));
        Run(w, before);
        Assert.DoesNotContain("step2", p.calls);
        Run(w, after - before);
        Assert.Contains("step2", p.calls);
    }

    [Fact]
    public void TimeScaleZeroFreezesWaitsAndTimedCalls()
    {
        var (w, p) = Make();
        p.StartCoroutine(nameof(Probe.Steps));
        p.InvokeRepeating(nameof(Probe.Tick), 0.5f, 0.5f);
        w.Time.timeScale = 0f;
        Run(w, 5f);
        Assert.DoesNotContain("step2", p.calls);
        Assert.Equal(0, p.ticks);
        w.Time.timeScale = 1f;
        // The five frozen seconds count for nothing. From here step2 falls at 1 s and the ticks at
        // 0.5 s and 1 s; the third would come at 1.5 s.
        Run(w, 1.05f);
        Assert.Contains("step2", p.calls);
        Assert.Equal(2, p.ticks);
    }

    [Fact]
    public void NegativeTimeScaleIsRefused()
    {
        var (w, _) = Make();
        w.Time.timeScale = 2f;
        w.Time.timeScale = -1f;
        // A negative value is ignored, not clamped to 0: the earlier 2 stays in force.
        Assert.Equal(2f, w.Time.timeScale);
    }

    [Fact]
    public void StopByNameStopsEveryCopyStartedByNameAndNoOther()
    {
        var (w, p) = Make();
        p.StartCoroutine(nameof(Probe.Steps));
        p.StartCoroutine(nameof(Probe.Steps));
        p.StartCoroutine(p.Steps()); // by reference: not stoppable by name
        var other = new GameObject("other").AddComponent<Probe>();
        other.StartCoroutine(nameof(Probe.Steps));
        p.StopCoroutine(nameof(Probe.Steps));
        Run(w, 1.05f);
        // Of the three sequences on p only the one started by reference goes on. The other probe
        // started the same method by name but keeps running, since stopping applies to one
        // component.
        Assert.Single(p.calls, "step2");
        Assert.Contains("step2", other.calls);
    }

    [Fact]
    public void StopAllEndsEverySequenceOfTheComponent()
    {
        var (w, p) = Make();
        p.StartCoroutine(nameof(Probe.Steps));
        p.StartCoroutine(p.Counter());
        p.StopAllCoroutines();
        int ticks = p.ticks;
        Run(w, 2f);
        Assert.Equal(ticks, p.ticks);
        Assert.DoesNotContain("step2", p.calls);
    }

    [Fact]
    public void HidingTheObjectEndsItsSequencesWithoutTheirLaterSteps()
    {
        var (w, p) = Make();
        p.StartCoroutine(nameof(Probe.Steps));
        p.gameObject.SetActive(false);
        // Showing the object again must not revive what the hiding ended; the scheduler holds no
        // sequence for p any more.
        p.gameObject.SetActive(true);
        Run(w, 3f);
        Assert.DoesNotContain("step2", p.calls);
        Assert.Equal(0, w.Scheduler.RunningSequences(p));
    }

    [Fact]
    public void AWaitShorterThanAFrameTakesOneFrame()
    {
        var (w, p) = Make();
        IEnumerable<object?> Tiny() { p.calls.Add("a"); yield return new WaitForSeconds(0.0001f); p.calls.Add("b"); }
        p.StartCoroutine(Tiny().GetEnumerator());
        Assert.Equal(new[] { "a" }, p.calls);
        w.Step(Frame);
        // Update is filtered out because the probe records it in the same list during the frame.
        Assert.Equal(new[] { "a", "b" }, p.calls.Where(c => c != "Update"));
    }

    private sealed class StartsInUpdate : Component
    {
        public bool waitUntil;
        public long startedAt = -1, resumedAt = -1;
        protected internal override void Update()
        {
            // Starts the sequence in the first Update only; -1 stands for not yet started.
            if (startedAt >= 0) return;
            startedAt = Time.frameCount;
            StartCoroutine(Run());
        }
        private IEnumerator Run()
        {
            // Both forms must cost one frame, even though the condition is already true when the
            // wait begins.
            yield return waitUntil ? new WaitUntil(() => true) : null;
            resumedAt = Time.frameCount;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameWaitStartedInUpdateResumesTheNextFrame(bool waitUntil)
    {
        var w = new World();
        var c = new GameObject("c").AddComponent<StartsInUpdate>();
        c.waitUntil = waitUntil;
        for (int i = 0; i < 4; i++) w.Step(Frame);
        // Resuming within the starting frame would make the two numbers equal. Four frames leave
        // room to notice a late resumption too.
        Assert.Equal(c.startedAt + 1, c.resumedAt);
    }

    [Fact]
    public void RepeatingCallRunsFirstAfterItsDelayThenEachPeriodAndCanCancelItself()
    {
        var (w, p) = Make();
        // Due at 1 s, 1.6 s and 2.2 s. The runs below stop shortly before the first, shortly after
        // it and shortly after the second; the last goes far beyond the third, where the call has
        // cancelled itself.
        p.InvokeRepeating(nameof(Probe.TickAndStopAfterThree), 1f, 0.6f);
        Run(w, 0.98f);
        Assert.Equal(0, p.ticks);
        Run(w, 0.05f);
        Assert.Equal(1, p.ticks);
        Run(w, 0.6f);
        Assert.Equal(2, p.ticks);
        Assert.True(p.IsInvoking(nameof(Probe.TickAndStopAfterThree)));
        Run(w, 5f);
        Assert.Equal(3, p.ticks);
        Assert.False(p.IsInvoking(nameof(Probe.TickAndStopAfterThree)));
    }

    [Fact]
    public void DelayedCallRunsOnceAndCancelInvokeByNameStopsIt()
    {
        var (w, p) = Make();
        p.Invoke(nameof(Probe.Tick), 0.5f);
        p.Invoke(nameof(Probe.Tick), 0.5f);
        Run(w, 1f);
        // Two pending calls of the same method both stand; the second does not replace the first.
        Assert.Equal(2, p.ticks);
        p.Invoke(nameof(Probe.Tick), 0.5f);
        // Cancelling by name drops the pending call, so the count stays at 2.
        p.CancelInvoke(nameof(Probe.Tick));
        Run(w, 1f);
        Assert.Equal(2, p.ticks);
    }

    [Fact]
    public void ANaNWaitIsNoWaitAndHoldsNothingElseBack()
    {
        var (w, p) = Make();
        // NaN compares false with any number, so a due time made from it would have no place in an
        // ordering by time. It must count as no wait at all.
        IEnumerator NaNWait() { yield return new WaitForSeconds(float.NaN); p.calls.Add("after"); }
        p.StartCoroutine(NaNWait());
        p.Invoke(nameof(Probe.Tick), float.NaN);
        p.InvokeRepeating(nameof(Probe.Tick), 0.1f, 0.1f);
        Run(w, 1.01f);
        Assert.Contains("after", p.calls);
        // One tick from the NaN call and ten from the repeating one, at 0.1 s to 1.0 s.
        Assert.Equal(1 + 10, p.ticks);
    }

    [Fact]
    public void TimedCallsOfADestroyedComponentNeverRun()
    {
        var (w, p) = Make();
        p.InvokeRepeating(nameof(Probe.Tick), 0.1f, 0.1f);
        // The object goes at the end of the next frame, well before the first tick falls due at
        // 0.1 s.
        EngineObject.Destroy(p.gameObject);
        Run(w, 1f);
        Assert.Equal(0, p.ticks);
    }

    [Fact]
    public void ASceneLoadLetsGoOfTheOldScenesWaitsAndTimedCalls()
    {
        var w = new World();
        w.Scenes.Register(1, "Main", _ => { });
        // Only a weak reference comes back, so this method holds nothing that would keep the old
        // probe alive.
        var old = StartLongWaits();
        w.Scenes.LoadSceneImmediate(1);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Nothing of the old scene stays reachable through the queues until its waits would have come due.
        Assert.False(old.TryGetTarget(out _));
        // Shows that the timed calls still work after the load has cleared them.
        var kept = new GameObject("next").AddComponent<Probe>();
        kept.Invoke(nameof(Probe.Tick), 1f);
        Run(w, 1.1f);
        Assert.Equal(1, kept.ticks);
    }

    /// <summary>
    /// Inlining could leave the probe in a local of the calling test and keep it reachable during
    /// the collection. The waits of 300 s and 600 s are far off, so only the scene load can release
    /// them.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<Probe> StartLongWaits()
    {
        var p = new GameObject("old").AddComponent<Probe>();
        p.StartCoroutine(nameof(Probe.Steps));
        p.Invoke(nameof(Probe.Tick), 600f);
        p.InvokeRepeating(nameof(Probe.Tick), 300f, 300f);
        World.Current.Step(Frame);
        return new WeakReference<Probe>(p);
    }

    // Entries of timed calls are reused once let go; a queue place left by an earlier use must never fire.

    private sealed class HandsOver : Component
    {
        public Probe next = null!;
        public int calls;
        /// <summary>
        /// Runs as a repeating call and gives up its own entry before asking for the new one. That
        /// order lets the new call take the entry while the old one is still being carried out.
        /// </summary>
        public void Handover()
        {
            calls++;
            CancelInvoke(nameof(Handover));
            next.Invoke(nameof(Probe.Tick), 1f); // takes the entry just let go
        }
    }

    [Fact]
    public void ACancelledCallNeverFiresThroughTheEntryThatReplacedIt()
    {
        var (w, p) = Make();
        var other = new GameObject("other").AddComponent<Probe>();
        p.Invoke(nameof(Probe.Tick), 0.5f);
        p.CancelInvoke(nameof(Probe.Tick));
        other.Invoke(nameof(Probe.Tick), 2f);
        // Passes 0.5 s, the due time of the cancelled call. A tick on other here would mean that
        // the old queue place had fired the new call 1.5 s early.
        Run(w, 1f);
        Assert.Equal((0, 0), (p.ticks, other.ticks));
        Run(w, 1.1f);
        Assert.Equal((0, 1), (p.ticks, other.ticks));
        Run(w, 2f);
        Assert.Equal(1, other.ticks);
    }

    [Fact]
    public void ARepeatingCallThatCancelsItselfDoesNotRescheduleTheEntryItHandedOn()
    {
        var (w, _) = Make();
        var giver = new GameObject("giver").AddComponent<HandsOver>();
        giver.next = new GameObject("next").AddComponent<Probe>();
        giver.InvokeRepeating(nameof(HandsOver.Handover), 0.1f, 0.1f);
        // Handover runs once at 0.1 s and sets the tick for about 1.1 s, so there is none at 0.6 s
        // and one at 1.2 s. Had the old period been applied to the handed-on entry, the tick would
        // repeat every 0.1 s.
        Run(w, 0.6f);
        Assert.Equal((1, 0), (giver.calls, giver.next.ticks));
        Run(w, 0.6f);
        Assert.Equal((1, 1), (giver.calls, giver.next.ticks));
        Run(w, 2f);
        Assert.Equal(1, giver.next.ticks);
        Assert.False(giver.next.IsInvoking(nameof(Probe.Tick)));
    }

    [Fact]
    public void ADelayedDestructionStillComesDueAndSkipsWhatIsGoneAlready()
    {
        var (w, p) = Make();
        var early = new GameObject("early");
        var late = new GameObject("late");
        EngineObject.Destroy(early, 0.5f);
        EngineObject.Destroy(late, 1f);
        EngineObject.Destroy(early);
        // early is gone since the first frame, so its delayed request at 0.5 s finds nothing to do
        // and must not disturb late, due at 1 s.
        Run(w, 0.6f);
        Assert.True(early == null);
        Assert.False(late == null);
        Run(w, 0.5f);
        Assert.True(late == null);
        Assert.False(p == null);
    }

    // Sequences started without a handle are reused once they end.

    private sealed class Routine : IEnumerator, IReusableRoutine
    {
        public int released, steps;
        private int left;
        public Routine(int waits) { left = waits; }
        public object? Current => null;
        /// <summary>
        /// Counts calls, not waits: Routine(2) answers true twice and false on the third call,
        /// which ends it.
        /// </summary>
        public bool MoveNext() { steps++; return left-- > 0; }
        public void Reset() { }
        public void Released() => released++;
    }

    private sealed class Restarter : Component
    {
        public int ticks;
        /// <summary>
        /// Stops itself in the middle of a step. The 100 s wait it yields afterwards belongs to a
        /// run already stopped and must not be put on the sequence that Count may have taken over.
        /// </summary>
        public IEnumerator StopAndRunAnother()
        {
            StopAllCoroutines();
            RunCoroutine(Count()); // takes the sequence just let go
            yield return new WaitForSeconds(100f);
        }
        private IEnumerator Count() { while (true) { ticks++; yield return null; } }
    }

    [Fact]
    public void AReusedSequenceNeverResumesTheRoutineOfItsEarlierRun()
    {
        var (w, p) = Make();
        var other = new GameObject("other").AddComponent<Probe>();
        p.RunCoroutine(nameof(Probe.Steps));
        p.StopCoroutine(nameof(Probe.Steps));
        // Both runs wait until the same moment, 1 s, so a queue place left by the stopped run
        // would come due together with the new one.
        other.RunCoroutine(other.Steps());
        Run(w, 1.05f);
        Assert.DoesNotContain("step2", p.calls);
        Assert.Contains("step2", other.calls);
        Run(w, 1f);
        Assert.Single(other.calls, "step3");
    }

    [Fact]
    public void AStepThatStopsItsOwnSequenceAndRunsAnotherLeavesTheNewOneRunning()
    {
        var (w, _) = Make();
        var r = new GameObject("r").AddComponent<Restarter>();
        r.RunCoroutine(r.StopAndRunAnother());
        for (int i = 0; i < 5; i++) w.Step(Frame);
        // One tick when Count is started and one for each of the five frames; with the 100 s wait
        // attached to it, the count would stay at 1.
        Assert.Equal(6, r.ticks);
    }

    [Theory]
    [InlineData("ends")]
    [InlineData("stopped")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    public void AReusableRoutineIsToldOnceWhenTheEngineLetsGoOfIt(string how)
    {
        var (w, p) = Make();
        // Two waits run out within the frames below; 1000 do not, so in the other cases only the
        // outside event can end the routine.
        var routine = new Routine(how == "ends" ? 2 : 1000);
        p.RunCoroutine(routine);
        w.Step(Frame);
        // The "ends" case needs no action here, as the routine finishes by itself.
        switch (how)
        {
            case "stopped": p.StopAllCoroutines(); break;
            case "hidden": p.gameObject.SetActive(false); break;
            case "destroyed": EngineObject.Destroy(p.gameObject); break;
        }
        for (int i = 0; i < 5; i++) w.Step(Frame);
        Assert.Equal(1, routine.released);
        int steps = routine.steps;
        p.RunCoroutine(new Routine(1)); // the next run on a reused sequence
        for (int i = 0; i < 5; i++) w.Step(Frame);
        // The old routine must be neither stepped nor told again once a new one has been run after
        // it.
        Assert.Equal(steps, routine.steps);
        Assert.Equal(1, routine.released);
    }
}
