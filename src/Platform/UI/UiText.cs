namespace Pawsome.Platform.UI;

/// <summary>
/// A text label (scores, timers, prices, percentages). Unlike images, a text does not catch the pointer unless asked
/// to, so a label on a button never stands between the pointer and the button.
/// </summary>
public sealed class UiText : UiGraphic
{
    private string text = string.Empty;
    private int fontSize = 14;

    public UiText()
    {
        Color = UiColor.Black;
        RaycastTarget = false;
    }

    /// <summary>The text shown; nothing is kept as the empty text.</summary>
    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>The font size in reference-layout pixels, at least 1.</summary>
    public int FontSize
    {
        get => fontSize;
        set => fontSize = Math.Max(1, value);
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Whether long lines wrap at the rectangle's width (otherwise they run past it).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether the host draws an outline around the letters.</summary>
    public bool Outline { get; set; }

    public UiColor OutlineColor { get; set; } = UiColor.Black;
}
