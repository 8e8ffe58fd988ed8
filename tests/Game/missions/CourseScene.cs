using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>
/// A mission level on the real engine and physics: a static ground, the gameplay holders, a level root with its
/// controller, the guide arrow, and a kinematic "Player" body that is teleported into course points' trigger boxes.
/// Points are placed 6 m apart along +X; the player waits far behind them.
/// </summary>
internal sealed class CourseScene : IDisposable
{
    private static readonly Vector3 Away = new(0f, 1f, -30f);
    private int nextX;

    public CourseScene(int points, int objectives = 1, bool withArrow = true)
    {
        Engine = new Engine(new EngineOptions { ThrowComponentErrors = true });
        var ground = Engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        var holders = Engine.CreateObject("Holders");
        State = holders.AddComponent<GameStateHandler>();
        var container = holders.AddComponent<GameObjectsContainer>();

        var level = Engine.CreateObject("Level");
        Controller = level.AddComponent(new LevelController { points = points });
        container.currentLevelControllerGameObject = level;
        State.objectivesRemaining = objectives;
        State.objectivesTotal = objectives;

        if (withArrow)
        {
            var arrow = Engine.CreateObject("Arrow", level);
            arrow.Transform.Position = new Vector3(0f, 3f, -10f);
            Arrow = arrow.AddComponent<LookAtConstraint>();
        }

        Player = Body("Dog", "Player");
        container.playerGameObject = Player;
    }

    public Engine Engine { get; }

    public GameStateHandler State { get; }

    public LevelController Controller { get; }

    public LookAtConstraint? Arrow { get; }

    public SceneObject Player { get; }

    /// <summary>
    /// Whether a mission reported a failure to the level: the level ended without being won. (The failure flag
    /// itself is cleared as the failure sequence starts, so it cannot tell.)
    /// </summary>
    public bool FailureReported => Controller.IsCompleted && !LevelWon;

    /// <summary>Whether the win sequence ran: winning the first level of a fresh store unlocks the second.</summary>
    public bool LevelWon => Pawsome.Game.Core.PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv > 1;

    /// <summary>The object the guide arrow's first source points at.</summary>
    public SceneObject? ArrowTarget => Arrow!.GetSource(0).sourceTransform?.SceneObject;

    /// <summary>A kinematic unit box with <paramref name="tag"/>, waiting away from the course.</summary>
    public SceneObject Body(string name, string tag)
    {
        var body = Engine.CreateObject(name, Controller.SceneObject);
        body.Tag = tag;
        body.Transform.Position = Away;
        body.AddComponent<BoxCollider>();
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;
        return body;
    }

    /// <summary>A course point: a trigger box with <typeparamref name="T"/>, a marker if it registers, and a silent sound source.</summary>
    public T Point<T>(string name, bool registers = true, bool withSound = false) where T : Component, new()
    {
        var obj = Engine.CreateObject(name, Controller.SceneObject);
        obj.Transform.Position = new Vector3(nextX, 1f, 0f);
        nextX += 6;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        if (registers)
            obj.AddComponent<PointsTriggerScript>();
        if (withSound)
        {
            var source = obj.AddComponent<AudioSource>();
            source.Enabled = false;
            source.clip = name + " chime";
        }
        return obj.AddComponent<T>();
    }

    /// <summary>An inactive zone marker.</summary>
    public SceneObject Zone(string name)
    {
        var zone = Engine.CreateObject(name, Controller.SceneObject);
        zone.SetActive(false);
        return zone;
    }

    /// <summary>Lets the course start (start calls, arrow attach).</summary>
    public void Begin() => Engine.RunFrames(2);

    /// <summary>Moves <paramref name="who"/> (the player by default) into <paramref name="point"/>'s box and back out.</summary>
    public void Visit(Component point, SceneObject? who = null)
    {
        var body = who ?? Player;
        body.Transform.Position = point.Transform.Position;
        Engine.RunFrames(3);
        body.Transform.Position = Away;
        Engine.RunFrames(3);
    }

    /// <summary>How many times <paramref name="point"/>'s own sound source started its clip.</summary>
    public int Plays(Component point)
    {
        var source = point.GetComponent<AudioSource>();
        int count = 0;
        foreach (var audioEvent in Engine.Audio.Events)
            if (audioEvent.Kind == AudioEventKind.Source && ReferenceEquals(audioEvent.Source, source))
                count++;
        return count;
    }

    public void Dispose() => Engine.Dispose();
}
