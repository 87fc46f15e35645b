
/*
 * Drives Animator through whole frames of a World and checks state changes, parameters, clip
 * events and sprite frames. Most tests build a controller, either the shared Fighter or a small
 * one of their own, put it on an object through Unit, set parameters, and advance time with Run or
 * a single Step. An EventCounter on the same object records the events that arrive. Expected
 * results follow from clip time, which is the stepped time multiplied by the speeds in force.
 */
using MageLegions.Engine.Animation;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 1f / 60f;

    private static void Run(World w, float seconds)
    {
        // Rounded, because the float division can land just under a whole number and a plain cast
        // would then drop a frame; 2.75 s gives 165 steps.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) w.Step(Frame);
    }

    /// <summary>Idle (looping) and a half-second Attack that returns to Idle at its end; "attack" from any state.</summary>
    private static AnimatorController Fighter(AnimationClip? idle = null, AnimationClip? attack = null)
    {
        var c = new AnimatorController("fighter");
        c.AddParameter("attack", AnimatorControllerParameterType.Trigger);
        c.AddParameter("moving", AnimatorControllerParameterType.Bool);
        c.AddParameter("speed", AnimatorControllerParameterType.Float);
        c.AddParameter("kind", AnimatorControllerParameterType.Int);
        c.AddState("Idle", idle ?? new AnimationClip("idle", 1f, loop: true));
        c.AddState("Walk", new AnimationClip("walk", 1f, loop: true));
        c.AddState("Run", new AnimationClip("run", 1f, loop: true));
        c.AddState("Attack", attack ?? new AnimationClip("attack", 0.5f).AddEvent(0.25f, "Hit"));
        // Leaves from any state but Attack itself, so a trigger set in mid-attack stays pending
        // until the state has changed.
        c.AddAnyStateTransition("Attack").When("attack");
        c.AddTransition("Attack", "Idle").AfterExitTime(1f);
        c.AddTransition("Idle", "Walk").When("moving");
        c.AddTransition("Walk", "Idle").WhenNot("moving");
        // Both conditions must hold, speed above 2 and kind equal to 3. The way back needs speed
        // below 1, so between 1 and 2 neither transition fires and the state holds.
        c.AddTransition("Walk", "Run").WhenGreater("speed", 2f).WhenEquals("kind", 3);
        c.AddTransition("Run", "Walk").WhenLess("speed", 1f);
        return c;
    }

    /// <summary>
    /// The World is made before the GameObject, whose constructor is not told which world it
    /// belongs to. The counter sits on the animator's own object because events go to the
    /// components there.
    /// </summary>
    private static (World w, Animator a, EventCounter e) Unit(AnimatorController c)
    {
        var w = new World();
        var go = new GameObject("unit");
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = c;
        var e = go.AddComponent<EventCounter>();
        return (w, a, e);
    }

    /// <summary>
    /// Each run is 165 frames, 2.75 s before scaling. At double speed the clip time reaches 5.5, so
    /// the sixth crossing (0.5, 1.5 and so on to 5.5) falls at the very end of the run.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f, 3)]   // 0.5, 1.5, 2.5
    [InlineData(0.5f, 2f, 1f, 6)]   // animator speed doubles the crossings
    [InlineData(0.5f, 1f, 2f, 6)]   // so does the time scale
    [InlineData(0.5f, 1f, 0f, 0)]   // a frozen game fires nothing
    [InlineData(0f, 1f, 1f, 3)]     // at the start of the clip, then at every wrap: 0, 1, 2
    [InlineData(1f, 1f, 1f, 2)]     // at the end of each loop: 1, 2
    public void ALoopingEventFiresOncePerCrossing(float at, float speed, float timeScale, int expected)
    {
        var c = new AnimatorController("loop");
        c.AddState("Spin", new AnimationClip("spin", 1f, loop: true).AddEvent(at, "Hit"));
        var (w, a, e) = Unit(c);
        a.speed = speed;
        w.Time.timeScale = timeScale;
        Run(w, 2.75f);
        Assert.Equal(expected, e.calls.Count);
    }

    /// <summary>
    /// The event sits at time 0, so multiplier 1 crosses it at 0, 1 and 2. With multiplier 0 clip
    /// time stands still and not even the crossing at 0 counts.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0.5f, 2)]  // 1.375 s of clip time: the crossings at 0 and 1
    [InlineData(0f, 0)]
    public void AStateSpeedParameterScalesItsPlayback(float multiplier, int expected)
    {
        var c = new AnimatorController("walker");
        c.AddParameter("movementMultiplier", AnimatorControllerParameterType.Float, 1f);
        c.AddState("Walk", new AnimationClip("walk", 1f, loop: true).AddEvent(0f, "Hit")).speedParameter = "movementMultiplier";
        var (w, a, e) = Unit(c);
        // The default given to AddParameter is readable before anything sets the parameter.
        Assert.Equal(1f, a.GetFloat("movementMultiplier"));
        a.SetFloat("movementMultiplier", multiplier);
        Run(w, 2.75f);
        Assert.Equal(expected, e.calls.Count);
    }

    [Fact]
    public void ANonLoopingClipFiresItsEventsOnceAndInOrder()
    {
        var c = new AnimatorController("once");
        // Events are added out of time order and must still fire by time: 0, 0.3, 0.4. The last
        // lies exactly on the clip's end and must not be lost; the 3 s run shows that nothing
        // repeats.
        c.AddState("Cast", new AnimationClip("cast", 0.4f).AddEvent(0.3f, "Shoot").AddEvent(0f, "Hit").AddEvent(0.4f, "Hit"));
        var (w, _, e) = Unit(c);
        Run(w, 3f);
        Assert.Equal(new[] { "Hit", "Shoot", "Hit" }, e.calls);
    }

    [Fact]
    public void AnEventAtTimeZeroWaitsUntilTimeRuns()
    {
        var c = new AnimatorController("zero");
        c.AddState("Cast", new AnimationClip("cast", 1f).AddEvent(0f, "Hit"));
        var (w, _, e) = Unit(c);
        // Sixty steps pass with no time running. The event must neither fire then nor be counted
        // as passed, so it comes exactly once when time starts.
        w.Time.timeScale = 0f;
        Run(w, 1f);
        Assert.Empty(e.calls);
        w.Time.timeScale = 1f;
        Run(w, 1f);
        Assert.Single(e.calls);
    }

    [Fact]
    public void ATriggerStartsTheAttackOnceAndIsConsumed()
    {
        var (w, a, e) = Unit(Fighter());
        w.Step(Frame);
        Assert.Equal("Idle", a.CurrentStateName);

        a.SetTrigger("attack");
        w.Step(Frame);
        Assert.Equal("Attack", a.CurrentStateName);
        // GetBool also reads a trigger: true while it is pending, false once a transition has used
        // it.
        Assert.False(a.GetBool("attack"));

        // About 0.32 s into the attack, past the Hit at 0.25 s and short of the end at 0.5 s. The
        // next 0.3 s passes that end and brings Idle back.
        Run(w, 0.3f);
        Assert.Equal(new[] { "Hit" }, e.calls);
        Run(w, 0.3f);
        Assert.Equal("Idle", a.CurrentStateName);
        Run(w, 1f);
        Assert.Single(e.calls);
    }

    [Fact]
    public void ATriggerSetDuringTheAttackWaitsForItsEndThenAttacksAgain()
    {
        var (w, a, e) = Unit(Fighter());
        a.SetTrigger("attack");
        Run(w, 0.1f);
        a.SetTrigger("attack"); // no transition to the state it is in: the trigger stays set
        Run(w, 0.2f);
        Assert.True(a.GetBool("attack"));
        // Now 0.8 s in all. The first attack ended near 0.5 s and the pending trigger started the
        // second, whose Hit came near 0.75 s; it runs on to about 1 s, so the state is still
        // Attack.
        Run(w, 0.5f);
        Assert.Equal("Attack", a.CurrentStateName);
        Assert.Equal(2, e.calls.Count);
        Assert.False(a.GetBool("attack"));
    }

    [Fact]
    public void BoolFloatAndIntConditionsDriveTransitions()
    {
        var (w, a, _) = Unit(Fighter());
        a.SetBool("moving", true);
        w.Step(Frame);
        Assert.Equal("Walk", a.CurrentStateName);

        a.SetFloat("speed", 3f);
        w.Step(Frame);
        Assert.Equal("Walk", a.CurrentStateName); // the int condition does not hold yet
        a.SetInteger("kind", 3);
        w.Step(Frame);
        Assert.Equal("Run", a.CurrentStateName);

        a.SetFloat("speed", 0.5f);
        w.Step(Frame);
        Assert.Equal("Walk", a.CurrentStateName);
        a.SetBool("moving", false);
        w.Step(Frame);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal(3, a.GetInteger("kind"));
        Assert.Equal(0.5f, a.GetFloat("speed"));
    }

    /// <summary>
    /// Exit time 0.5 is met at clip times 0.5, 1.5 and so on. The bool is set at 0.7, so A still
    /// plays at 1.2 and gives way to B before 1.6.
    /// </summary>
    [Fact]
    public void AnExitTimeBelowOneIsTestedEachLoop()
    {
        var c = new AnimatorController("exit");
        c.AddParameter("go", AnimatorControllerParameterType.Bool);
        c.AddState("A", new AnimationClip("a", 1f, loop: true));
        c.AddState("B", new AnimationClip("b", 1f, loop: true));
        c.AddTransition("A", "B").When("go").AfterExitTime(0.5f);
        var (w, a, _) = Unit(c);
        Run(w, 0.7f);
        a.SetBool("go", true); // just missed the half-way point of this loop
        Run(w, 0.5f);
        Assert.Equal("A", a.CurrentStateName);
        Run(w, 0.4f);
        Assert.Equal("B", a.CurrentStateName);
    }

    [Fact]
    public void EventsCallTheNamedMethodOnEveryComponentOfTheirObjectOnly()
    {
        var c = new AnimatorController("multi");
        c.AddState("S", new AnimationClip("s", 1f).AddEvent(0.1f, "Explode").AddEvent(0.2f, "Hit").AddEvent(0.3f, "Missing"));
        var (w, _, e) = Unit(c);
        // A second receiver on the same object must get each event too, even when the first one
        // throws.
        var second = e.gameObject.AddComponent<EventCounter>();
        var bystander = new GameObject("other").AddComponent<EventCounter>();
        Run(w, 1f);

        Assert.Equal(new[] { "Hit" }, e.calls);
        Assert.Equal(new[] { "Hit" }, second.calls);
        Assert.Empty(bystander.calls);
        Assert.Equal(2, w.Log.Errors.Count(x => x.Message.Contains("Explode"))); // both receivers' failures, and play went on
        // Neither counter has a method called Missing, yet the event logs one entry, not one for
        // each component.
        Assert.Single(w.Log.Entries, x => x.Message.Contains("'Missing'"));
    }

    [Fact]
    public void CopiesOfATemplateAnimateIndependently()
    {
        var w = new World();
        var template = GameObject.CreateTemplate("knight");
        template.AddComponent<Animator>().runtimeAnimatorController = Fighter();
        template.AddComponent<EventCounter>();

        var first = EngineObject.Instantiate(template);
        // The first copy gets a head start of 0.5 s, so the two copies differ in clip time as well
        // as in parameters.
        Run(w, 0.5f);
        var second = EngineObject.Instantiate(template);
        var a1 = first.GetComponent<Animator>()!;
        var a2 = second.GetComponent<Animator>()!;
        a1.SetBool("moving", true);
        a2.SetTrigger("attack");
        w.Step(Frame);

        Assert.Equal("Walk", a1.CurrentStateName);
        Assert.Equal("Attack", a2.CurrentStateName);
        Assert.False(a2.GetBool("moving"));
        // Long enough for the second copy to pass its Hit at 0.25 s, while the first walks and has
        // no event to fire.
        Run(w, 0.4f);
        Assert.Empty(first.GetComponent<EventCounter>()!.calls);
        Assert.Single(second.GetComponent<EventCounter>()!.calls);
        // The template keeps its default state and parameters, so later copies start fresh.
        Assert.Equal("Idle", template.GetComponent<Animator>()!.CurrentStateName);
        Assert.False(template.GetComponent<Animator>()!.GetBool("moving"));
    }

    [Fact]
    public void PlaySwitchesAtOnceAndHidingResetsToTheDefaultState()
    {
        var (w, a, e) = Unit(Fighter());
        // Play takes effect without a step, unlike a trigger, which waits for the next one.
        a.Play("Attack");
        Assert.Equal("Attack", a.CurrentStateName);
        Run(w, 0.2f);
        a.Play("Attack"); // already playing: goes on
        // 0.2 s + 0.1 s passes the Hit at 0.25 s. Had the second Play restarted the clip, it would
        // stand at 0.1 s with no Hit.
        Run(w, 0.1f);
        Assert.Single(e.calls);

        a.SetBool("moving", true);
        // Switching the object off and on drops both the current state and the parameter values.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.False(a.GetBool("moving"));
    }

    [Fact]
    public void FramesOfTheClipSetTheSprite()
    {
        var c = new AnimatorController("sprites");
        c.AddState("Walk", new AnimationClip("walk", 0.4f, loop: true).WithFrames(10f, "w0", "w1", "w2", "w3"));
        var w = new World();
        var go = new GameObject("u");
        var r = go.AddComponent<SpriteRenderer>();
        go.AddComponent<Animator>().runtimeAnimatorController = c;
        // The first frame shows as soon as the controller is assigned, before any step.
        Assert.Equal("w0", r.sprite);
        // At 10 frames a second each picture lasts 0.1 s, so 0.25 s shows w2. At 0.45 s the 0.4 s
        // loop has wrapped to 0.05 s and shows w0 again.
        Run(w, 0.25f);
        Assert.Equal("w2", r.sprite);
        Run(w, 0.2f);
        Assert.Equal("w0", r.sprite);
    }

    [Fact]
    public void UnknownParametersAndStatesWarnOnce()
    {
        var (w, a, _) = Unit(Fighter());
        a.SetTrigger("atack");
        a.SetTrigger("atack");
        a.SetFloat("moving", 1f); // a bool, not a float
        a.Play("Nowhere");
        w.Step(Frame);
        // The repeated misspelt trigger warns once; the wrongly typed SetFloat and the unknown
        // state add one each, making three.
        Assert.Equal(3, w.Log.Entries.Count(x => x.Level == LogLevel.Warning));
        Assert.Equal("Idle", a.CurrentStateName);
    }

    /// <summary>
    /// A bad condition throws while the controller is being built, whereas a bad name at play time
    /// only warns.
    /// </summary>
    [Fact]
    public void ConditionsMustNameDeclaredParametersOfAFittingType()
    {
        var c = Fighter();
        Assert.Throws<ArgumentException>(() => c.AddTransition("Idle", "Run").When("undeclared"));
        Assert.Throws<ArgumentException>(() => c.AddTransition("Idle", "Run").WhenGreater("moving", 1f));
    }
}
