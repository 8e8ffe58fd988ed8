using Pawsome.Platform.Input;

namespace Pawsome.Desktop.Input;

/// <summary>One mouse button going down or up, in the order the display server saw it.</summary>
public readonly record struct MouseButtonChange(PointerButton Button, bool Down);
