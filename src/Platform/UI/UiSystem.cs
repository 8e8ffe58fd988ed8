namespace Pawsome.Platform.UI;

/// <summary>Placeholder until the user-interface model lands.</summary>
public sealed class UiSystem
{
    internal UiSystem(Engine engine) => _ = engine;
}
