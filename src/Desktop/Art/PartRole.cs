namespace Pawsome.Desktop.Art;

/// <summary>What a model part is for; the pose animator moves parts by their role.</summary>
public enum PartRole
{
    /// <summary>Rides along with its parent and is never moved on its own.</summary>
    Other,
    /// <summary>A four-legged animal's trunk: the root the legs, head and tail hang from.</summary>
    Body,
    /// <summary>A person's pelvis: the root the legs and torso hang from.</summary>
    Hips,
    Torso,
    Head,
    Tail,
    EarLeft,
    EarRight,
    LegFrontLeft,
    LegFrontRight,
    LegBackLeft,
    LegBackRight,
    ArmLeft,
    ArmRight,
    LegLeft,
    LegRight,
}
