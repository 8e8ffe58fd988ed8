namespace Pawsome.Platform.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture over the whole rectangle.</summary>
    Simple,
    /// <summary>Only the part given by the fill amount and fill direction (progress and loading bars).</summary>
    Filled,
}
