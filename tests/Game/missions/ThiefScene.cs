using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Timing;

namespace Pawsome.Game.Tests.Missions;

/// <summary>
/// A thief, guard or escort mission on the real engine, physics and navigation: a flat static ground, the gameplay
/// holders with the touch controls and HUD, a level with its controller and the guide arrow, and a kinematic "Player"
/// body with a voice that is teleported around. Frame length and key presses are the test's.
/// </summary>
internal sealed class ThiefScene : IDisposable
{
    public static readonly Vector3 Away = new(0f, 0f, -30f);

    private readonly FixedFrameClock clock = new();
    private readonly ManualInput input = new();

    public ThiefScene(int objectives = 1)
    {
        Engine = new Engine(new EngineOptions { ThrowComponentErrors = true, Clock = clock });
        Engine.Input.AddSource(input);
        Engine.Log.AddSink(Logged);
        var ground = Engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(120f, 1f, 120f);

        var holders = Engine.CreateObject("Holders");
        State = holders.AddComponent<GameStateHandler>();
        var container = holders.AddComponent<GameObjectsContainer>();
        Controls = Engine.CreateObject("Controls");
        Hud = Engine.CreateObject("Hud");
        holders.AddComponent(new UiObjectsContainer { playerControlsPanel = Controls, playerui = Hud });

        Level = Engine.CreateObject("Level");
        Controller = Level.AddComponent(new LevelController());
        container.currentLevelControllerGameObject = Level;
        State.objectivesRemaining = objectives;
        State.objectivesTotal = objectives;
        Arrow = Engine.CreateObject("Arrow", Level).AddComponent<LookAtConstraint>();

        Player = Body("Dog", MissionTags.Player, Away);
        Player.AddComponent(new AudioSource { playOnEnable = false });
        Player.AddComponent(new dogAudios { barkAudio = "bark" });
        container.playerGameObject = Player;
    }

    public Engine Engine { get; }

    public CapturingLogSink Logged { get; } = new();

    public GameStateHandler State { get; }

    public LevelController Controller { get; }

    public SceneObject Level { get; }

    public SceneObject Controls { get; }

    public SceneObject Hud { get; }

    public LookAtConstraint Arrow { get; }

    public SceneObject Player { get; }

    public SceneObject? ArrowTarget => Arrow.GetSource(0).sourceTransform?.SceneObject;

    /// <summary>The level ended without the win: a mission reported a failure.</summary>
    public bool FailureReported => Controller.IsCompleted && !State.isGameWin;

    /// <summary>A kinematic half-metre box with <paramref name="tag"/> and an animator, at <paramref name="at"/>.</summary>
    public SceneObject Body(string name, string tag, Vector3 at)
    {
        var body = Engine.CreateObject(name, Level);
        body.Tag = tag;
        body.Transform.Position = at;
        body.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1f, 0.5f), Center = new Vector3(0f, 0.5f, 0f) });
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;
        body.AddComponent(new Animator());
        return body;
    }

    /// <summary>A trigger box of 2 m at <paramref name="at"/> carrying <paramref name="component"/>, and a silent sound.</summary>
    public T Volume<T>(string name, Vector3 at, T component, SceneObject? parent = null) where T : Component
    {
        var obj = Engine.CreateObject(name, parent ?? Level);
        obj.Transform.Position = at;
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f), Center = new Vector3(0f, 1f, 0f) });
        obj.AddComponent(new AudioSource { clip = name + " sound" }).Enabled = false;
        return obj.AddComponent(component);
    }

    /// <summary>An object that starts inactive, for markers and hidden characters.</summary>
    public SceneObject Hidden(string name)
    {
        var obj = Engine.CreateObject(name, Level);
        obj.SetActive(false);
        return obj;
    }

    public void Begin() => Engine.RunFrames(2);

    /// <summary>Puts <paramref name="who"/> at <paramref name="at"/> and lets three frames run.</summary>
    public void Move(SceneObject who, Vector3 at)
    {
        who.Transform.Position = at;
        Engine.RunFrames(3);
    }

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> with K going down in it (and up in the next).</summary>
    public void PressK(double frameSeconds = 1.0 / 60.0)
    {
        input.Tap(Key.K);
        clock.FrameSeconds = frameSeconds;
        Engine.RunFrame();
        clock.FrameSeconds = 1.0 / 60.0;
        Engine.RunFrame();
    }

    /// <summary>Runs one frame with the on-screen attack button going down in it (and up in the next).</summary>
    public void PressAttackButton()
    {
        input.Tap(AttackPress.Button);
        Engine.RunFrames(2);
    }

    public void RunSeconds(float seconds) => Engine.RunFrames((int)MathF.Ceiling(seconds * 60f));

    public static int Switches(SceneObject character) => character.GetComponent<Animator>()!.StateSerial;

    public static string State_(SceneObject character) => character.GetComponent<Animator>()!.CurrentState;

    public int Plays(SceneObject owner)
    {
        var source = owner.GetComponent<AudioSource>();
        int count = 0;
        foreach (var audioEvent in Engine.Audio.Events)
            if (audioEvent.Kind == AudioEventKind.Source && ReferenceEquals(audioEvent.Source, source))
                count++;
        return count;
    }

    /// <summary>A navigation walker with <paramref name="follower"/> (disabled until called) that stops 1.5 m short.</summary>
    public (SceneObject Character, NavMeshAgent Agent) Follower<T>(string name, Vector3 at, Func<NavMeshAgent, T> follower) where T : Component
    {
        var character = Body(name, MissionTags.Security, at);
        character.AddComponent(new AudioSource { clip = name + " voice", playOnEnable = false });
        var agent = character.AddComponent(new NavMeshAgent { speed = 4f, stoppingDistance = 1.5f });
        character.AddComponent(follower(agent)).Enabled = false;
        return (character, agent);
    }

    public void Dispose() => Engine.Dispose();
}
