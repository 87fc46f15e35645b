using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;

namespace MageLegions.Game.Units;

/// <summary>
/// The stuck check: every 1.7 s a unit starts one more check, and the checks overlap (each lasts up to some
/// 4.7 s). One check: it notes where the unit stands, looks again after 0.5 s and, if the unit has not moved
/// sideways and is able, turns its body off for 0.7 s; 2.5 s later it looks once more and, if still in place,
/// able and not frozen, lifts the unit by 0.1 ten times, 0.1 s apart, its body off meanwhile.
/// </summary>
public partial class NPCAI
{
    public void StartStuckCheck() => RunCoroutine(StuckCheck());

    /// <summary>Able to be called stuck: alive, has not attacked for 3 s, and the round goes on.</summary>
    private bool Able => thisUnitTakeDamageScript != null && thisUnitTakeDamageScript.currentHealth > 0f
                         && timeSinceLastAttack > 3f && gm != null && !gm.roundOver;

    /// <summary>Makes the body solid again after a stuck nudge, unless the unit died meanwhile: a corpse keeps its body off.</summary>
    private void RestoreBody(Collider2D? body)
    {
        if (body != null && !dead) body.enabled = true;
    }

    /// <summary>The stuck check's waits: shared, since every unit runs one every 1.7 s and a wait is only read.</summary>
    private static readonly WaitForSeconds StuckLook = new(0.5f), StuckBodyOff = new(0.7f), StuckSecondLook = new(2.5f), StuckNudgeStep = new(0.1f);

    public const float StuckDistance = 0.1f, StuckNudge = 0.1f;
    public const int StuckNudges = 10;

    /// <summary>Checks that ended, kept for the next start (600 units start some 350 checks a second).</summary>
    private List<StuckCheckRun>? spareStuckChecks;

    private IEnumerator StuckCheck()
    {
        var list = spareStuckChecks ??= new List<StuckCheckRun>();
        StuckCheckRun run;
        if (list.Count > 0) { run = list[^1]; list.RemoveAt(list.Count - 1); }
        else run = new StuckCheckRun();
        run.Begin(this, list);
        return run;
    }

    private bool StillInPlace(float startX) => MathF.Abs(transform.position.X - startX) < StuckDistance;

    /// <summary>One stuck check, its steps written out so that the object can run again once the engine lets go of it.</summary>
    private sealed class StuckCheckRun : IEnumerator, IReusableRoutine
    {
        private enum Step { Begin, FirstLook, BodyOff, SecondLook, Nudged, Done }

        private NPCAI unit = null!;
        private List<StuckCheckRun> spares = null!;
        private Step step;
        private float startX;
        private Collider2D? body;
        private int nudges;

        public object? Current { get; private set; }

        public void Begin(NPCAI owner, List<StuckCheckRun> spareList)
        {
            unit = owner;
            spares = spareList;
            step = Step.Begin;
            startX = 0f;
            body = null;
            nudges = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            switch (step)
            {
                case Step.Begin:
                    startX = unit.transform.position.X;
                    return Wait(StuckLook, Step.FirstLook);
                case Step.FirstLook:
                    body = unit.thisUnitTakeDamageScript?.characterCollider;
                    if (unit.StillInPlace(startX) && unit.Able)
                    {
                        if (body != null) body.enabled = false;
                        return Wait(StuckBodyOff, Step.BodyOff);
                    }
                    return Wait(StuckSecondLook, Step.SecondLook);
                case Step.BodyOff:
                    unit.RestoreBody(body);
                    return Wait(StuckSecondLook, Step.SecondLook);
                case Step.SecondLook:
                    if (!(unit.StillInPlace(startX) && unit.Able && !unit.Frozen)) return End();
                    if (body != null) body.enabled = false;
                    return Nudge();
                case Step.Nudged:
                    if (nudges < StuckNudges) return Nudge();
                    unit.RestoreBody(body);
                    return End();
                default:
                    return End();
            }
        }

        private bool Nudge()
        {
            var p = unit.transform.position;
            unit.transform.position = new Vector3(p.X, p.Y + StuckNudge, p.Z);
            nudges++;
            return Wait(StuckNudgeStep, Step.Nudged);
        }

        private bool Wait(WaitForSeconds wait, Step next)
        {
            Current = wait;
            step = next;
            return true;
        }

        private bool End()
        {
            Current = null;
            step = Step.Done;
            return false;
        }

        public void Released()
        {
            var list = spares;
            unit = null!;
            spares = null!;
            body = null;
            Current = null;
            step = Step.Done;
            list.Add(this);
        }

        public void Reset() => throw new NotSupportedException();
    }
}
