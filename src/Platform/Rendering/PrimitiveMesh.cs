namespace Pawsome.Platform.Rendering;

/// <summary>
/// The simple shapes the host can draw without an art kit. Each fits a unit box around its object's origin:
/// Cube, Sphere and Cone 1 × 1 × 1; Capsule and Cylinder 1 wide and 2 tall; Plane 1 × 1 lying in XZ; Quad 1 × 1 standing in XY.
/// </summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
    Cone,
    Quad,
}
