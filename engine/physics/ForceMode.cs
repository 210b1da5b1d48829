namespace Pellory.Engine;

/// <summary>How <see cref="RigidBody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting for the physics step: its effect falls with the mass.</summary>
    Force,

    /// <summary>An acceleration in units a second squared, acting for the physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A change of momentum, at once: its effect falls with the mass.</summary>
    Impulse,

    /// <summary>A change of velocity, at once, whatever the mass.</summary>
    VelocityChange,
}
