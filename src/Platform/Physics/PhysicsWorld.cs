namespace Pawsome.Platform.Physics;

/// <summary>Placeholder until the physics world lands: steps nothing.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(Engine engine) => _ = engine;

    internal void Step(float dt) => _ = dt;

    internal void DispatchContacts() { }

    public void Dispose() { }
}
