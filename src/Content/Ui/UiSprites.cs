namespace Pawsome.Content.Ui;

/// <summary>The pictures the scenes' images name; the host draws each (a texture, or a shape of the image's colour).</summary>
public static class UiSprites
{
    /// <summary>The full-screen splash picture.</summary>
    public const string Splash = "splash";

    /// <summary>A bar with round ends: loading bars and slider tracks.</summary>
    public const string RoundedBar = "roundedBar";

    /// <summary>A rectangle with rounded corners: buttons.</summary>
    public const string RoundedButton = "roundedButton";

    /// <summary>A larger rectangle with rounded corners: panels.</summary>
    public const string RoundedPanel = "roundedPanel";
}
