namespace Pawsome.Platform.Navigation;

/// <summary>Placeholder until navigation lands.</summary>
public sealed class NavigationSystem
{
    internal NavigationSystem(Engine engine) => _ = engine;
}
