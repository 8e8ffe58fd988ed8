namespace Pawsome.Desktop.Art.Models;

/// <summary>Head shapes: a dog's block with a snout, a flat-faced dog, a round cat head, a pointed rodent head.</summary>
public enum HeadStyle
{
    Dog,
    FlatFacedDog,
    Cat,
    Rodent,
}
