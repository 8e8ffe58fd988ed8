using System.Numerics;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Navigation;

/// <summary>An engine with a flat 20 m by 20 m ground (top at y = 0, from x, z = 0 to 20) and helpers to put scenery on it.</summary>
internal sealed class NavScene : IDisposable
{
    public const float Dt = 1f / 60f;

    public NavScene(float groundSize = 20f, NavigationSettings? settings = null)
    {
        Engine = new Engine(new EngineOptions { ThrowComponentErrors = true });
        Engine.Log.AddSink(Log);
        if (settings is not null)
            Engine.Navigation.Settings = settings;
        if (groundSize > 0f)
            AddBox("Ground", new Vector3(0f, -0.2f, 0f), new Vector3(groundSize, 0f, groundSize));
    }

    public Engine Engine { get; }

    public CapturingLogSink Log { get; } = new();

    public NavigationSystem Navigation => Engine.Navigation;

    /// <summary>A static box collider filling the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public BoxCollider AddBox(string name, Vector3 min, Vector3 max, SceneObject? parent = null)
    {
        var obj = Engine.CreateObject(name, parent);
        obj.Transform.Position = (min + max) * 0.5f;
        return obj.AddComponent(new BoxCollider { Size = max - min });
    }

    public NavMeshAgent AddAgent(Vector3 position)
    {
        var obj = Engine.CreateObject("Walker");
        obj.Transform.Position = position;
        return obj.AddComponent<NavMeshAgent>();
    }

    public Transform AddMarker(string name, Vector3 position)
    {
        var obj = Engine.CreateObject(name);
        obj.Transform.Position = position;
        return obj.Transform;
    }

    public NavPath PathBetween(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        Assert.True(Navigation.CalculatePath(from, to, path), $"no path from {from} to {to}");
        return path;
    }

    /// <summary>Points every 5 cm along the path, for checking where it goes.</summary>
    public static IEnumerable<Vector3> Samples(NavPath path)
    {
        var corners = path.Corners;
        for (int i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            int steps = Math.Max(1, (int)(Vector3.Distance(a, b) / 0.05f));
            for (int s = 0; s <= steps; s++)
                yield return Vector3.Lerp(a, b, s / (float)steps);
        }
    }

    /// <summary>Horizontal distance from a point to a box's footprint (0 inside it).</summary>
    public static float FootprintDistance(Vector3 point, Vector3 min, Vector3 max)
    {
        float dx = MathF.Max(MathF.Max(min.X - point.X, point.X - max.X), 0f);
        float dz = MathF.Max(MathF.Max(min.Z - point.Z, point.Z - max.Z), 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public void Dispose() => Engine.Dispose();
}
