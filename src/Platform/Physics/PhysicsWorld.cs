namespace Pawsome.Platform.Physics;

/// <summary>Placeholder until the physics world lands: steps nothing.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(Engine engine) => _ = engine;

    internal void Step(float dt) => _ = dt;

    internal void DispatchContacts() { }

    /// <summary>Counts every change of the static scenery (a static collider added, removed or moved); navigation rebuilds when it changes.</summary>
    public int StaticGeometryVersion { get; internal set; }

    public void Dispose() { }
}
