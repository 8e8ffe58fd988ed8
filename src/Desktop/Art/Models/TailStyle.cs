namespace Pawsome.Desktop.Art.Models;

/// <summary>Tail shapes for four-legged animals.</summary>
public enum TailStyle
{
    Feathered,
    Thin,
    CurlOverBack,
    Corkscrew,
    CatUp,
    CatCurve,
    Bushy,
    Stub,
    Whip,
}
