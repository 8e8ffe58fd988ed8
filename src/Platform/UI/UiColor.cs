namespace Pawsome.Platform.UI;

/// <summary>A colour with straight alpha, each part 0..1.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    public static UiColor White => new(1f, 1f, 1f);
    public static UiColor Black => new(0f, 0f, 0f);
    public static UiColor Clear => new(0f, 0f, 0f, 0f);

    public UiColor WithAlpha(float alpha) => this with { A = alpha };
}
