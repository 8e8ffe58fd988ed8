namespace Pawsome.Desktop.Art.Models;

/// <summary>Ear shapes for four-legged animals.</summary>
public enum EarStyle
{
    Floppy,
    LongFloppy,
    Pointed,
    Folded,
    Cat,
    Round,
}
