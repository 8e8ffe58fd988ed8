namespace Pawsome.Platform.UI;

/// <summary>Which way a slider's value rises along its rectangle.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,
}
