namespace Pawsome.Desktop.Art.Rendering;

/// <summary>Which picture the art preview takes.</summary>
public enum ArtShot
{
    /// <summary>The whole kit: animals, people and props on a park lawn.</summary>
    Showcase,
    /// <summary>A close-up of the eight playable animals.</summary>
    Animals,
}
