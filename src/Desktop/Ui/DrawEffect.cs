using System.Numerics;
using Pawsome.Platform.UI;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// How a button's state changes it and everything inside it: a scale about its centre (as p·K + O in window
/// pixels), a brightness for its pictures, and the fading and greying of a disabled one. Effects nest: a child's is
/// applied inside its parent's.
/// </summary>
internal readonly record struct DrawEffect(float K, Vector2 O, float Brightness, float Alpha, float Grey)
{
    public static DrawEffect None => new(1f, Vector2.Zero, 1f, 1f, 0f);

    public Vector2 Apply(Vector2 p) => p * K + O;

    public UiRectangle Apply(UiRectangle r) => new(r.X * K + O.X, r.Y * K + O.Y, r.Width * K, r.Height * K);

    /// <summary>This effect followed by a scale of <paramref name="scale"/> about <paramref name="centre"/> (already in this effect's space).</summary>
    public DrawEffect Then(float scale, Vector2 centre, float brightness, float alpha, float grey) => new(
        K * scale,
        O * scale + centre - centre * scale,
        brightness,
        Alpha * alpha,
        Math.Max(Grey, grey));

    /// <summary>The look a button or slider gets in a state.</summary>
    public static (float Scale, float Brightness, float Alpha, float Grey) ForState(SelectionState state) => state switch
    {
        SelectionState.Highlighted => (1.04f, 1.08f, 1f, 0f),
        SelectionState.Pressed => (0.95f, 0.88f, 1f, 0f),
        SelectionState.Disabled => (1f, 0.95f, 0.6f, 0.75f),
        _ => (1f, 1f, 1f, 0f),
    };
}
