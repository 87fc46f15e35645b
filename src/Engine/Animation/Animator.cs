using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Every frame, in Update, it first tests the
/// transitions (any-state ones, then the current state's), then advances the current clip by the frame's
/// scaled time x <see cref="speed"/> x the state's speed (x its speed parameter) and calls, by name, on every component of the object
/// (as <see cref="GameObject.SendMessage"/> does), each event whose time playback crossed: once per crossing,
/// across loop wraps, and at time 0 on the first advance of a state. A frame that does not advance (time
/// scale 0, speed 0) fires nothing. Parameters and state are per animator; the controller is shared data.
/// When the animator is disabled or its object hidden, it starts again from the default state with the
/// default parameter values on its next enable (unless <see cref="keepAnimatorStateOnDisable"/>).
/// A parameter set by a component that updates after the animator in a frame is seen the next frame.
/// </summary>
public sealed class Animator : Component
{
    private const int MaxLoopsPerFrame = 8;

    private AnimatorController? controller;
    private AnimatorState? current;
    private double stateTime;
    private bool fresh, initialized;
    private float[] values = Array.Empty<float>();
    private int[] ints = Array.Empty<int>();
    // Normalized window of the last advance, for exit times below 1 (each crossing is tested once).
    private double windowFrom, windowTo;
    private bool windowOpen;
    private int stateSerial;
    private int shownFrame = -1;
    private bool rendererLooked;

    /// <summary>Multiplies the playback speed of every state; negative is taken as 0.</summary>
    public float speed = 1f;

    public bool keepAnimatorStateOnDisable;

    /// <summary>The renderer whose sprite the clips' frames set; the object's own when left empty.</summary>
    public SpriteRenderer? spriteRenderer;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            initialized = false;
            if (owner != null) EnsureInit(); // the default state's first frame shows at once
        }
    }

    /// <summary>Name of the state playing, or "" without a controller.</summary>
    public string CurrentStateName { get { EnsureInit(); return current?.name ?? ""; } }

    public bool IsInState(string stateName) => CurrentStateName == stateName;

    /// <summary>Time in the current state as a fraction of its clip; it goes on growing past 1 (1.5 = half-way through the second loop).</summary>
    public float GetCurrentNormalizedTime()
    {
        EnsureInit();
        float len = current?.motion?.length ?? 0f;
        return len > 0f ? (float)(stateTime / len) : (stateTime > 0 ? 1f : 0f);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0)
    {
        _ = layerIndex;
        EnsureInit();
        var clip = current?.motion;
        return new AnimatorStateInfo(current?.name ?? "", GetCurrentNormalizedTime(), clip?.length ?? 0f,
            current?.speed ?? 1f, clip?.loop ?? false);
    }

    /// <summary>The sprite key the current clip shows now, or null when it has no frames.</summary>
    public string? CurrentSpriteKey
    {
        get
        {
            EnsureInit();
            var clip = current?.motion;
            return clip?.SpriteAt(ClipTime(clip));
        }
    }

    // Parameters ----------------------------------------------------------------------------
    public void SetTrigger(string parameter)
    {
        if (Param(parameter, AnimatorControllerParameterType.Trigger) is { } p) values[p.index] = 1f;
    }

    public void ResetTrigger(string parameter)
    {
        if (Param(parameter, AnimatorControllerParameterType.Trigger) is { } p) values[p.index] = 0f;
    }

    public void SetBool(string parameter, bool value)
    {
        if (Param(parameter, AnimatorControllerParameterType.Bool) is { } p) values[p.index] = value ? 1f : 0f;
    }

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string parameter)
    {
        EnsureInit();
        var p = controller?.FindParameter(parameter);
        if (p is { type: AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger }) return values[p.index] != 0f;
        Param(parameter, AnimatorControllerParameterType.Bool);
        return false;
    }

    public void SetFloat(string parameter, float value)
    {
        if (Param(parameter, AnimatorControllerParameterType.Float) is { } p) values[p.index] = value;
    }

    public float GetFloat(string parameter) =>
        Param(parameter, AnimatorControllerParameterType.Float) is { } p ? values[p.index] : 0f;

    public void SetInteger(string parameter, int value)
    {
        if (Param(parameter, AnimatorControllerParameterType.Int) is { } p) ints[p.index] = value;
    }

    public int GetInteger(string parameter) =>
        Param(parameter, AnimatorControllerParameterType.Int) is { } p ? ints[p.index] : 0;

    /// <summary>The declared parameter of that name and type; otherwise a warning (once per controller and name) and null.</summary>
    private AnimatorControllerParameter? Param(string parameter, AnimatorControllerParameterType type)
    {
        EnsureInit();
        if (controller == null) return null;
        var p = controller.FindParameter(parameter);
        if (p != null && p.type == type) return p;
        if (controller.FirstWarning("param:" + parameter + ":" + type))
        {
            string what = p == null ? "does not exist" : $"is a {p.type}, not a {type}";
            Warn($"animator parameter '{parameter}' of '{controller.name}' {what}");
        }
        return null;
    }

    // Playing states ------------------------------------------------------------------------
    /// <summary>Switches to the state at once; if it is already playing it goes on from where it is.</summary>
    public void Play(string stateName)
    {
        var s = FindStateOrWarn(stateName);
        if (s != null && !ReferenceEquals(s, current)) Enter(s, 0f);
    }

    /// <summary>Switches to the state at once, from <paramref name="normalizedTime"/> of its clip (restarting it if it plays).</summary>
    public void Play(string stateName, int layer, float normalizedTime = 0f)
    {
        _ = layer;
        var s = FindStateOrWarn(stateName);
        if (s == null) return;
        if (float.IsNegativeInfinity(normalizedTime)) { if (!ReferenceEquals(s, current)) Enter(s, 0f); return; }
        Enter(s, MathF.Max(0f, normalizedTime));
    }

    /// <summary>Puts the animator back to its default state and default parameter values.</summary>
    public void Rebind()
    {
        initialized = false;
        EnsureInit();
    }

    private AnimatorState? FindStateOrWarn(string stateName)
    {
        EnsureInit();
        if (controller == null) return null;
        var s = controller.FindState(stateName);
        if (s == null && controller.FirstWarning("state:" + stateName)) Warn($"animator controller '{controller.name}' has no state '{stateName}'");
        return s;
    }

    private void EnsureInit()
    {
        if (initialized) return;
        initialized = true;
        current = null;
        stateSerial++;
        if (controller == null) { values = Array.Empty<float>(); ints = Array.Empty<int>(); return; }
        var ps = controller.parameters;
        values = new float[ps.Count];
        ints = new int[ps.Count];
        foreach (var p in ps)
        {
            if (p.type == AnimatorControllerParameterType.Int) ints[p.index] = (int)p.defaultValue;
            else values[p.index] = p.defaultValue;
        }
        if (controller.defaultState != null) Enter(controller.defaultState, 0f);
    }

    private void Enter(AnimatorState s, float normalizedTime)
    {
        current = s;
        float len = s.motion?.length ?? 0f;
        stateTime = normalizedTime * len;
        fresh = true;
        windowOpen = false;
        stateSerial++;
        shownFrame = -1;
        ShowFrame();
    }

    // Frame ---------------------------------------------------------------------------------
    protected internal override void Update()
    {
        EnsureInit();
        if (current == null) return;
        var t = owner.world?.Time;
        if (t == null) return;
        TryTransition();
        if (current == null) return;
        float stateSpeed = current.speed;
        if (current.SpeedParameter is { } sp) stateSpeed *= values[sp.index];
        float dt = t.deltaTime * MathF.Max(0f, speed) * MathF.Max(0f, stateSpeed);
        if (dt > 0f && !float.IsInfinity(dt)) Advance(dt);
    }

    private void TryTransition()
    {
        var ctl = controller!;
        AnimatorStateTransition? chosen = null;
        foreach (var tr in ctl.anyStateList)
        {
            if (!tr.canTransitionToSelf && ReferenceEquals(tr.destinationState, current)) continue;
            if (Passes(tr)) { chosen = tr; break; }
        }
        if (chosen == null)
            foreach (var tr in current!.transitionList)
                if (Passes(tr)) { chosen = tr; break; }
        windowOpen = false;
        if (chosen == null) return;
        if (chosen.consumesTriggers)
            foreach (var c in chosen.conditionList)
                if (c.parameter.type == AnimatorControllerParameterType.Trigger) values[c.parameter.index] = 0f;
        Enter(chosen.destinationState, 0f);
    }

    private bool Passes(AnimatorStateTransition tr)
    {
        if (tr.hasExitTime && !ExitTimeReached(tr.exitTime)) return false;
        foreach (var c in tr.conditionList) // the list, not its read-only view: no enumerator is boxed per frame
        {
            var p = c.parameter;
            float v = p.type == AnimatorControllerParameterType.Int ? ints[p.index] : values[p.index];
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => ints[p.index] == (int)c.threshold,
                AnimatorConditionMode.NotEqual => ints[p.index] != (int)c.threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private bool ExitTimeReached(float exitTime)
    {
        double now = NormalizedNow();
        if (exitTime >= 1f) return now >= exitTime;
        if (!windowOpen) return false;
        // Was the fraction exitTime of some loop passed during the last advance?
        double k = Math.Floor(windowTo - exitTime);
        double crossing = k + exitTime;
        return crossing > windowFrom && crossing <= windowTo;
    }

    private double NormalizedNow()
    {
        float len = current?.motion?.length ?? 0f;
        return len > 0f ? stateTime / len : (stateTime > 0 ? 1.0 : 0.0);
    }

    private void Advance(float dt)
    {
        double from = stateTime, to = stateTime + dt;
        bool includeStart = fresh;
        double normFrom = NormalizedNow();
        stateTime = to;
        fresh = false;
        windowFrom = includeStart ? normFrom - 1e-9 : normFrom;
        windowTo = NormalizedNow();
        windowOpen = true;
        var clip = current!.motion;
        if (clip == null) return;
        ShowFrame();
        if (clip.eventList.Count > 0) FireEvents(clip, from, to, includeStart);
    }

    private void FireEvents(AnimationClip clip, double from, double to, bool includeStart)
    {
        var evs = clip.eventList;
        float len = clip.length;
        int serial = stateSerial;
        if (!clip.loop || len <= 0f)
        {
            double hi = Math.Min(to, len);
            for (int i = 0; i < evs.Count; i++)
            {
                var e = evs[i];
                double at = e.time;
                if ((includeStart ? at >= from : at > from) && at <= hi)
                    if (!Fire(clip, e, serial)) return;
            }
            return;
        }
        long kFrom = (long)Math.Floor(from / len), kTo = (long)Math.Floor(to / len);
        if (kTo - kFrom > MaxLoopsPerFrame) { kFrom = kTo - MaxLoopsPerFrame; from = kFrom * (double)len; includeStart = true; }
        for (long k = kFrom; k <= kTo; k++)
        {
            double start = k * (double)len;
            for (int i = 0; i < evs.Count; i++)
            {
                var e = evs[i];
                double at = start + e.time;
                if ((includeStart ? at >= from : at > from) && at <= to)
                    if (!Fire(clip, e, serial)) return;
            }
        }
    }

    /// <summary>Calls the event's method on the object's components; false when the call changed the state or ended the animator.</summary>
    private bool Fire(AnimationClip clip, AnimationEvent e, int serial)
    {
        bool received = false;
        var comps = owner.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            var m = MethodCache.Find(c.GetType(), e.functionName);
            if (m == null) continue;
            received = true;
            try { m.Invoke(c, null); }
            catch (Exception ex)
            {
                var inner = ex is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : ex;
                owner.world?.Log.Error($"animation event '{e.functionName}' of clip '{clip.name}' on {c.GetType().Name} of '{owner.name}' failed: {inner}");
            }
            if (destroyed || serial != stateSerial || !isActiveAndEnabled) return false;
            if (i >= comps.Count || !ReferenceEquals(comps[i], c))
            {
                i = comps.IndexOf(c); // the handler added or removed components
                if (i < 0) break;
            }
        }
        if (!received)
        {
            clip.unreceivedWarned ??= new HashSet<string>();
            bool first;
            lock (clip.unreceivedWarned) first = clip.unreceivedWarned.Add(e.functionName);
            if (first) Warn($"animation event '{e.functionName}' of clip '{clip.name}' on '{owner.name}' has no receiver");
        }
        return true;
    }

    private float ClipTime(AnimationClip clip)
    {
        float len = clip.length;
        if (len <= 0f) return 0f;
        if (clip.loop) return (float)(stateTime % len);
        return (float)Math.Min(stateTime, len);
    }

    private void ShowFrame()
    {
        var clip = current?.motion;
        if (clip == null || clip.spriteKeys.Length == 0) return;
        int f = clip.FrameAt(ClipTime(clip));
        if (f == shownFrame) return;
        if (spriteRenderer == null && !rendererLooked && owner != null)
        {
            rendererLooked = true;
            spriteRenderer = owner.GetComponent<SpriteRenderer>();
        }
        if (spriteRenderer == null) return;
        shownFrame = f;
        spriteRenderer.sprite = clip.spriteKeys[f];
    }

    private void Warn(string message)
    {
        if (owner?.world != null) owner.world.Log.Warning(message);
        else if (World.HasCurrent) World.Current.Log.Warning(message);
    }

    internal override void EngineEnabled()
    {
        if (!keepAnimatorStateOnDisable) initialized = false;
    }

    internal override void OnCloned(Component source, Func<object?, object?> remap)
    {
        initialized = false;
        current = null;
        values = Array.Empty<float>();
        ints = Array.Empty<int>();
        stateTime = 0;
        fresh = windowOpen = false;
        shownFrame = -1;
        rendererLooked = false;
    }
}
