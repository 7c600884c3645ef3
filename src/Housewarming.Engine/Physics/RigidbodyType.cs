namespace Housewarming.Engine.Physics;

/// <summary>How a body takes part in the simulation; switchable at run time.</summary>
public enum RigidbodyType
{
    /// <summary>Moved by gravity, forces and contacts; writes its pose to its transform.</summary>
    Dynamic,

    /// <summary>Still unless its transform is moved; pushes dynamic bodies but is never pushed.</summary>
    Kinematic,

    /// <summary>Scenery: never moves by itself.</summary>
    Static,
}
