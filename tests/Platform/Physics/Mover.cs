using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Physics;

/// <summary>Runs a test's action in every physics step, before the simulation.</summary>
internal sealed class Mover : Component
{
    public Action<Mover>? Step;

    protected override void FixedUpdate() => Step?.Invoke(this);
}
