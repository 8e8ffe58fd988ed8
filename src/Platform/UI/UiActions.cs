namespace Pawsome.Platform.UI;

/// <summary>
/// The named buttons of the input layer that work a panel without a pointer; the host binds keys and pad controls
/// to them, and an input script can press them by name ("12 press UiDown").
/// </summary>
public static class UiActions
{
    public const string Up = "UiUp";
    public const string Down = "UiDown";
    public const string Left = "UiLeft";
    public const string Right = "UiRight";

    /// <summary>The next button or slider of the panel, in its order, wrapping round (Tab).</summary>
    public const string Next = "UiNext";

    public const string Submit = "UiSubmit";
    public const string Back = "UiBack";
}
