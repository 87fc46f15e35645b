namespace MageLegions.Engine.Physics;

/// <summary>How a rigid body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by its velocity and pushed out of solid colliders.</summary>
    Dynamic,
    /// <summary>Moved by its velocity or <see cref="Rigidbody2D.MovePosition"/>; pushes dynamic bodies but is never pushed.</summary>
    Kinematic,
    /// <summary>Never moves by itself; pushes dynamic bodies.</summary>
    Static,
}
