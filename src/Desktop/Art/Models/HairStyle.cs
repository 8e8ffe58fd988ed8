namespace Pawsome.Desktop.Art.Models;

/// <summary>What a person wears on the head.</summary>
public enum HairStyle
{
    Short,
    Long,
    Bun,
    Pigtails,
    GuardCap,
    Hood,
    Beanie,
}
