namespace Pawsome.Platform.Effects;

/// <summary>
/// The graphics quality level the host draws with: 0 low, 1 medium, 2 high. The settings panel switches it; the host
/// reads it every frame (anti-aliasing, shadows, draw distance, particle counts).
/// </summary>
public sealed class GraphicsQuality
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    private int level = High;

    public int Level
    {
        get => level;
        set => level = Math.Clamp(value, Low, High);
    }

    public static IReadOnlyList<string> Names { get; } = ["Low", "Medium", "High"];
}
