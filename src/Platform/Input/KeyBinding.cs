namespace Pawsome.Platform.Input;

/// <summary>
/// One line of the controls table: what it drives (<see cref="Target"/> is a button or axis name, or the key's own
/// name for <see cref="BindingKind.Key"/>), the keys that work it and the gamepad control that does the same.
/// </summary>
public sealed record KeyBinding(string Label, BindingKind Kind, string Target, Key Key, Key AlternateKey = Key.None, PadControl Pad = PadControl.None,
    BindingContext Context = BindingContext.Play)
{
    /// <summary>The name the player's choice is stored by: the label's words run together, each capitalised ("MoveForward").</summary>
    public string Id => string.Concat(Label.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

    /// <summary>
    /// Whether the player may choose its keys. A line that stands for a key (the pad's Start is P) always has that key:
    /// the key reaches the game as itself, so only its pad control can be changed.
    /// </summary>
    public bool KeysCanChange => Kind != BindingKind.Key;

    public bool Uses(Key key) => key != Key.None && (Key == key || AlternateKey == key);
}
