
using MageLegions.Engine.Animation;
using MageLegions.Engine.Pathfinding;

namespace MageLegions.Game.Units;

/// <summary>
/// A unit's walking and animation speed, kept as independent factors so that every effect undoes only
/// its own: the unit's own walking speed (template, movement option, Impending Doom), the slows running
/// on it, the freezes holding it, and the animation speed (Gus, Bless, the Medela buff). The path agent's
/// maximum speed and the animator's speed are always the product of what is in force; a freeze holds both
/// at 0 until the last freeze ends, and a dead unit stands still for good.
/// </summary>
public sealed class UnitMotion
{
    private readonly PathAgent? path;
    private readonly Animator? anim;
    private readonly List<float> slows = new();
    private float walk;
    private float animation;
    private int freezes;
    private bool stopped;

    /// <summary>Takes the path agent's and the animator's current speeds as the unit's own.</summary>
    public UnitMotion(object owner, PathAgent? path, Animator? anim)
    {
        Owner = owner;
        this.path = path;
        this.anim = anim;
        walk = path?.maxSpeed ?? 0f;
        animation = anim?.speed ?? 1f;
    }

    /// <summary>The component this motion belongs to (a copied unit makes its own).</summary>
    public object Owner { get; }

    /// <summary>The walking speed without slows and freezes.</summary>
    public float OwnSpeed => walk;

    /// <summary>The animation speed without freezes.</summary>
    public float OwnAnimationSpeed => animation;

    public bool Frozen => freezes > 0;
    public int Freezes => freezes;

    /// <summary>The product of the slows in force (1 without any).</summary>
    public float SlowFactor
    {
        get
        {
            float k = 1f;
            foreach (var s in slows) k *= s;
            return k;
        }
    }

    /// <summary>Multiplies the unit's own walking speed (movement option, Impending Doom).</summary>
    public void ScaleOwnSpeed(float factor) { walk *= factor; Apply(); }

    /// <summary>Sets the unit's own walking speed (the rogue rat after its sprint).</summary>
    public void SetOwnSpeed(float speed) { walk = speed; Apply(); }

    /// <summary>A slow begins; <see cref="RemoveSlow"/> with the same factor ends exactly it.</summary>
    public void AddSlow(float factor) { slows.Add(factor); Apply(); }

    public void RemoveSlow(float factor) { slows.Remove(factor); Apply(); }

    public void Freeze() { freezes++; Apply(); }

    public void Thaw() { if (freezes > 0) freezes--; Apply(); }

    /// <summary>Multiplies the animation speed (and <see cref="DivideAnimation"/> undoes it).</summary>
    public void ScaleAnimation(float factor) { animation *= factor; Apply(); }

    public void DivideAnimation(float factor) { animation /= factor; Apply(); }

    /// <summary>The unit died: it stands still and its animation plays at normal speed from now on.</summary>
    public void Stop() { stopped = true; Apply(); }

    private void Apply()
    {
        if (path != null) path.maxSpeed = stopped || freezes > 0 ? 0f : walk * SlowFactor;
        if (anim != null) anim.speed = stopped ? 1f : freezes > 0 ? 0f : animation;
    }
}
