using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Game.Missions;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>
/// A carry level on the real engine and physics: the course scene's ground, holders, level controller, guide arrow and
/// kinematic "Player" body, with a carry point ("Mouth") on the player and the player's voice. Things are placed 6 m
/// apart along +X; the player waits far behind them until it is sent into a volume.
/// </summary>
internal sealed class CarryScene : IDisposable
{
    public const string Bark = "woof";

    private readonly CourseScene course;
    private int nextX;

    public CarryScene(int objectives = 4)
    {
        course = new CourseScene(points: 0, objectives);
        Mouth = Engine.CreateObject("Mouth", Player);
        Mouth.Transform.LocalPosition = new Vector3(0f, 0.5f, 0.6f);
        GameObjectsContainer.Instance!.pickUpPoint = Mouth;
        VoiceSource = Player.AddComponent(new AudioSource { playOnEnable = false });
        Voice = Player.AddComponent(new dogAudios { barkAudio = Bark });
    }

    public Engine Engine => course.Engine;

    public GameStateHandler State => course.State;

    public SceneObject Player => course.Player;

    public SceneObject Mouth { get; }

    public AudioSource VoiceSource { get; }

    public dogAudios Voice { get; }

    public bool FailureReported => course.FailureReported;

    /// <summary>The object the guide arrow's first source points at.</summary>
    public SceneObject? ArrowTarget => course.ArrowTarget;

    public int ArrowSources => course.Arrow!.sourceCount;

    /// <summary>A plain object under the level, at the next free place.</summary>
    public SceneObject Thing(string name, bool active = true)
    {
        var obj = Engine.CreateObject(name, course.Controller.SceneObject);
        obj.Transform.Position = new Vector3(nextX, 0f, 0f);
        nextX += 6;
        obj.SetActive(active);
        return obj;
    }

    /// <summary>An item whose first child is its pick-up volume carrying <paramref name="selector"/>.</summary>
    public SceneObject Item(string name, Component selector, bool withBody = false, bool active = true)
    {
        var item = Thing(name, active);
        if (withBody)
            item.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var zone = Engine.CreateObject(name + "Zone", item);
        zone.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f) });
        zone.AddComponent(selector);
        return item;
    }

    /// <summary>A trigger volume with <typeparamref name="T"/> on it.</summary>
    public T Volume<T>(string name, T component) where T : Component
    {
        var obj = Thing(name);
        obj.Transform.Position += new Vector3(0f, 1f, 0f);
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f) });
        return obj.AddComponent(component);
    }

    /// <summary>Lets the level start (start calls: arrow attach, voice taken).</summary>
    public void Begin() => Engine.RunFrames(2);

    /// <summary>Walks <paramref name="who"/> (the player by default) into the volume of <paramref name="place"/> and lets the physics see it.</summary>
    public void Enter(SceneObject place, SceneObject? who = null)
    {
        var volume = place.GetComponent<BoxCollider>() is { IsTrigger: true } ? place : place.Children[0];
        (who ?? Player).Transform.Position = volume.Transform.Position;
        Engine.RunFrames(3);
    }

    /// <summary>Takes <paramref name="who"/> (the player by default) far away again.</summary>
    public void Leave(SceneObject? who = null)
    {
        (who ?? Player).Transform.Position = new Vector3(0f, 1f, -30f);
        Engine.RunFrames(3);
    }

    /// <summary>A kinematic body with <paramref name="tag"/>, waiting away from everything.</summary>
    public SceneObject Body(string name, string tag) => course.Body(name, tag);

    /// <summary>How many times the player barked.</summary>
    public int Barks()
    {
        int count = 0;
        foreach (var audioEvent in Engine.Audio.Events)
        {
            if (audioEvent.Kind == AudioEventKind.Source && ReferenceEquals(audioEvent.Source, VoiceSource) && audioEvent.Name == Bark)
                count++;
        }
        return count;
    }

    /// <summary>Presses a button through the interface the way the level's buttons do: the pressed one holds the focus.</summary>
    public void Press(SceneObject button, Action action)
    {
        Engine.Ui.SetSelected(button);
        action();
    }

    public void Dispose() => course.Dispose();
}
