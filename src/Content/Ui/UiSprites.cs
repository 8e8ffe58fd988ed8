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

    /// <summary>A five-pointed star, drawn grey when unlit and gold when lit.</summary>
    public const string Star = "star";

    /// <summary>A padlock over a locked level or character.</summary>
    public const string Lock = "lock";

    /// <summary>A soft glow over the highlighted level button (drawn see-through, the number shows beneath).</summary>
    public const string Glow = "glow";

    /// <summary>A paw print on a level that can be played.</summary>
    public const string PawPrint = "paw";

    /// <summary>A gold coin beside coin balances and prices.</summary>
    public const string Coin = "coin";

    /// <summary>The portrait of the animal with character index <paramref name="index"/>.</summary>
    public static string AnimalPortrait(int index) => $"portrait.animal.{index}";
}
