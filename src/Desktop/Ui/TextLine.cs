namespace Pawsome.Desktop.Ui;

/// <summary>One laid-out line: a span of the text (without the spaces or line break it was cut at) and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
