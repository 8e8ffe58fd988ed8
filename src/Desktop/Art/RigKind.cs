namespace Pawsome.Desktop.Art;

/// <summary>How a model moves: on four legs, on two, or not at all.</summary>
public enum RigKind
{
    Static,
    Quadruped,
    Biped,
}
