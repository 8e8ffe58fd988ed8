namespace Pawsome.Platform.Input;

/// <summary>
/// Where a binding acts. A key may work one thing in play and another in the menus (Space jumps, and presses the
/// focused button of a panel), so two bindings clash only when they share a context.
/// </summary>
public enum BindingContext
{
    Play,
    Menu,
}
