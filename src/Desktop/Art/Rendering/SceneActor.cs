using System.Numerics;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>One model placed in a preview scene, with the animation it plays.</summary>
internal sealed class SceneActor
{
    public SceneActor(ProceduralModel model, Vector3 position, float yaw, string state, float speed = 1f, float timeOffset = 0f, float scale = 1f)
    {
        Model = model;
        Position = position;
        Yaw = yaw;
        State = state;
        Speed = speed;
        TimeOffset = timeOffset;
        Scale = scale;
        Pose = new Pose(model.Parts.Count);
    }

    public ProceduralModel Model { get; }
    public Vector3 Position { get; }
    public float Yaw { get; }
    public string State { get; }
    public float Speed { get; }
    public float TimeOffset { get; }
    public float Scale { get; }
    public Pose Pose { get; }
    /// <summary>One-shot states replay every few seconds so a preview keeps moving.</summary>
    public float Replay { get; init; }

    public Matrix4x4 World => Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateRotationY(Yaw) * Matrix4x4.CreateTranslation(Position);
}
