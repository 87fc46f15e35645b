using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Physics;

/// <summary>
/// A body that moves its object and the colliders on it and its children. The game is seen from
/// above, so there is no gravity: a body moves by its velocity (and <see cref="MovePosition"/>), and a
/// dynamic body is pushed out of solid colliders in proportion to the other body's share of the masses.
/// </summary>
public sealed class Rigidbody2D : Component, ISlotted
{
    public Vector2 velocity;
    private float bodyMass = 1f;
    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    /// <summary>Off: the body and its colliders take no part in physics (no contacts, not found by queries).</summary>
    public bool simulated = true;
    /// <summary>Velocity lost per second (0: none).</summary>
    public float drag;

    internal int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }
    internal int stepIndex = -1;
    [OwnState] internal ContactReceivers receivers = new();
    internal bool hasMoveTarget;
    internal Vector2 moveTarget;

    public float mass
    {
        get => bodyMass;
        set => bodyMass = value > 0f && !float.IsNaN(value) ? value : 1e-4f;
    }

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>World position of the body (the object's x and y).</summary>
    public Vector2 position
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
        set { var p = transform.position; transform.position = new Vector3(value, p.Z); }
    }

    /// <summary>Moves the body to this position at the next physics step (in place of its velocity for that step).</summary>
    public void MovePosition(Vector2 target)
    {
        moveTarget = target;
        hasMoveTarget = true;
    }

    internal override void EngineEnabled() => owner.world?.Physics.Register(this);
    internal override void EngineDisabled() => owner.world?.Physics.Unregister(this);

    internal override void OnCloned(Component source, Func<object?, object?> remap)
    {
        // A reused instance keeps its own cache (its components are the same); a fresh copy shares the template's.
        if (ReferenceEquals(receivers, ((Rigidbody2D)source).receivers)) receivers = new ContactReceivers();
        slot = -1; stepIndex = -1; hasMoveTarget = false;
    }
}
