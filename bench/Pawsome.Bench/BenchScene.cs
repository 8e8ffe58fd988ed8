using System.Numerics;
using Pawsome.Platform;
using Pawsome.Platform.Scenes;

namespace Pawsome.Bench;

/// <summary>The scene the frame benchmark runs: props that spin and bob, plus boxes resting on the ground.</summary>
public static class BenchScene
{
    public static void Build(Engine engine, int objects, int bodies)
    {
        for (int i = 0; i < objects; i++)
        {
            var obj = engine.CreateObject($"Prop{i}");
            obj.Transform.Position = new Vector3(i % 40, 0, i / 40);
            obj.AddComponent(new Spinner { Speed = 30f + i % 7 });
            obj.AddComponent(new Marker());
            obj.AddComponent(new Marker());
        }
        BenchPhysics.AddRestingBoxes(engine, bodies);
    }

    /// <summary>Turns its object a little every frame: a typical small frame call.</summary>
    private sealed class Spinner : Component
    {
        public float Speed;

        protected override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Speed * Engine.Time.DeltaTime * MathF.PI / 180f);
    }

    /// <summary>A component with no frame call, as most scenery carries.</summary>
    private sealed class Marker : Component;
}
