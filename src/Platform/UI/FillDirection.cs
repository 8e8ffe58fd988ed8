namespace Pawsome.Platform.UI;

/// <summary>Which way a filled image grows as its fill amount rises.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,
    /// <summary>A clockwise sweep from the top, all round at a fill amount of 1.</summary>
    Radial,
}
