namespace Pawsome.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> treats its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next physics step: velocity changes by force / mass × step length.</summary>
    Force,

    /// <summary>An acceleration acting over the next physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A kick in newton-seconds, at once: velocity changes by impulse / mass.</summary>
    Impulse,

    /// <summary>A change of velocity, at once, whatever the mass.</summary>
    VelocityChange,
}
