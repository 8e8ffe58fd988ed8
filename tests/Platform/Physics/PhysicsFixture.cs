using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Physics;

/// <summary>A small scene builder for physics tests: an engine that throws component errors, and helpers to place things.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    private readonly StepCounter counter;

    public PhysicsFixture()
    {
        Engine = new Engine(new EngineOptions { ThrowComponentErrors = true });
        counter = Engine.CreateObject("step counter").AddComponent<StepCounter>();
    }

    public Engine Engine { get; }

    public PhysicsWorld Physics => Engine.Physics;

    /// <summary>Physics steps run so far.</summary>
    public int Steps => counter.Steps;

    /// <summary>A static box 40 × 1 × 40 whose top is at y = 0.</summary>
    public BoxCollider Ground(int layer = 0)
    {
        var ground = Engine.CreateObject("ground");
        ground.Layer = layer;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1f, 40f);
        return box;
    }

    public BoxCollider StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = Engine.CreateObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A unit box with a body at <paramref name="position"/>.</summary>
    public Rigidbody DynamicBox(string name, Vector3 position, float mass = 1f)
    {
        var obj = Engine.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>Runs frames until <paramref name="count"/> more physics steps have run.</summary>
    public void RunSteps(int count)
    {
        int target = counter.Steps + count;
        while (counter.Steps < target)
            Engine.RunFrame();
    }

    public void RunSeconds(float seconds) => RunSteps((int)MathF.Round(seconds / Engine.Time.FixedDeltaTime));

    public void Dispose() => Engine.Dispose();

    private sealed class StepCounter : Component
    {
        public int Steps;

        protected override void FixedUpdate() => Steps++;
    }
}
