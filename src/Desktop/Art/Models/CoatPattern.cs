namespace Pawsome.Desktop.Art.Models;

/// <summary>How the coat colours are laid over the body.</summary>
public enum CoatPattern
{
    Plain,
    Spots,
    Stripes,
    Saddle,
    Patches,
}
