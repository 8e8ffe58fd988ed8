namespace Pawsome.Desktop.Ui;

/// <summary>The widths of characters in one font at one drawn size, in pixels.</summary>
public interface IGlyphMetrics
{
    /// <summary>How far the pen moves after drawing <paramref name="character"/>.</summary>
    float Advance(char character);
}
