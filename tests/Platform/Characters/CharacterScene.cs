using System.Numerics;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Input;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Characters;

/// <summary>A flat ground 40 m across with its top at y = 0, a player on it steered by code, and a camera behind it.</summary>
internal sealed class CharacterScene : IDisposable
{
    /// <param name="controller">The player's controller, set up but not yet added (default: a plain one).</param>
    public CharacterScene(float cameraYawDegrees = 0f, ThirdPersonController? controller = null)
    {
        Engine = new Engine(new EngineOptions { ThrowComponentErrors = true });
        Input = new ManualInput();
        Engine.Input.AddSource(Input);
        Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

        var view = Engine.CreateObject("camera");
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, cameraYawDegrees * MathF.PI / 180f);
        view.Transform.Position = Vector3.Transform(new Vector3(0f, 2f, -4f), yaw);
        view.Transform.Rotation = yaw;
        Camera = view.AddComponent<Camera>();

        var animal = Engine.CreateObject("player");
        animal.Transform.Position = new Vector3(0f, 0.01f, 0f);
        Player = animal.AddComponent(controller ?? new ThirdPersonController());
        Player.cameraTransform = view.Transform;
    }

    public Engine Engine { get; }

    public ManualInput Input { get; }

    public ThirdPersonController Player { get; }

    public Camera Camera { get; }

    public Vector3 Position => Player.Transform.Position;

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var obj = Engine.CreateObject(name);
        obj.Transform.Position = center;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>Lets the animal come to rest on the ground.</summary>
    public void Settle() => RunSeconds(0.5f);

    public void RunSeconds(float seconds) => Engine.RunFrames((int)MathF.Round(seconds * 60f));

    public void Stick(float horizontal, float vertical)
    {
        Input.SetAxis("Horizontal", horizontal);
        Input.SetAxis("Vertical", vertical);
    }

    public void Dispose() => Engine.Dispose();
}
