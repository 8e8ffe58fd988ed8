using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Input;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Timing;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Missions;

/// <summary>
/// A level with the animal's owner on the real engine and physics: the gameplay holders (with the touch controls, the
/// HUD, an eat button and a fill bar), a level root with its controller, the guide arrow, a kinematic "Player" body
/// and a kinematic owner tagged "owner" with an animator and a silent voice, both waiting far away. Input comes from
/// a hand-driven source; frames last <c>frameSeconds</c> of game time.
/// </summary>
internal sealed class OwnerScene : IDisposable
{
    public static readonly Vector3 Away = new(0f, 1f, -40f);

    public OwnerScene(int objectives = 1, double frameSeconds = 1.0 / 60.0)
    {
        Engine = new Engine(new EngineOptions { ThrowComponentErrors = true, Clock = new FixedFrameClock(frameSeconds) });
        Engine.Input.AddSource(Input);
        var ground = Engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        var holders = Engine.CreateObject("Holders");
        State = holders.AddComponent<GameStateHandler>();
        var container = holders.AddComponent<GameObjectsContainer>();
        Controls = Engine.CreateObject("Controls");
        Hud = Engine.CreateObject("Hud");
        EatButton = Engine.CreateObject("EatButton");
        EatButton.SetActive(false);
        holders.AddComponent(new UiObjectsContainer { playerControlsPanel = Controls, playerui = Hud, gamePlayHudPanel = Hud, eatButton = EatButton });
        Fill = Engine.CreateObject("FillBar").AddComponent(new fillBar { barimg = new UiImage() });
        container.fill = Fill;

        var level = Engine.CreateObject("Level");
        Controller = level.AddComponent(new LevelController { objectivesToDo = objectives });
        container.currentLevelControllerGameObject = level;
        State.objectivesRemaining = objectives;
        State.objectivesTotal = objectives;

        var arrow = Engine.CreateObject("Arrow", level);
        Arrow = arrow.AddComponent<LookAtConstraint>();

        Player = Body("Dog", "Player");
        container.playerGameObject = Player;
        Owner = Body("Owner", "owner");
        OwnerAnimator = Owner.AddComponent<Animator>();
        OwnerVoice = Owner.AddComponent(new AudioSource { clip = "owner voice", playOnEnable = false });
    }

    public Engine Engine { get; }

    public ManualInput Input { get; } = new();

    public GameStateHandler State { get; }

    public LevelController Controller { get; }

    public LookAtConstraint Arrow { get; }

    public SceneObject Controls { get; }

    public SceneObject Hud { get; }

    public SceneObject EatButton { get; }

    public fillBar Fill { get; }

    public SceneObject Player { get; }

    public SceneObject Owner { get; }

    public Animator OwnerAnimator { get; }

    public AudioSource OwnerVoice { get; }

    public bool LevelWon => PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv > 1;

    /// <summary>The level ended without being won, and why the panel would say it did.</summary>
    public bool Failed => Controller.IsCompleted && !LevelWon;

    public SceneObject? ArrowTarget => Arrow.GetSource(0).sourceTransform?.SceneObject;

    /// <summary>A kinematic unit box with <paramref name="tag"/>, waiting away from everything.</summary>
    public SceneObject Body(string name, string tag)
    {
        var body = Engine.CreateObject(name, Controller.SceneObject);
        body.Tag = tag;
        body.Transform.Position = Away;
        body.AddComponent<BoxCollider>();
        body.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        return body;
    }

    /// <summary>A trigger volume at <paramref name="at"/> carrying <paramref name="component"/>.</summary>
    public T Volume<T>(string name, Vector3 at, T component, float size = 2f) where T : Component
    {
        var obj = Engine.CreateObject(name, Controller.SceneObject);
        obj.Transform.Position = at;
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(size, size, size) });
        return obj.AddComponent(component);
    }

    /// <summary>An object with a sound source that plays as it becomes active; inactive until then.</summary>
    public SceneObject SoundObject(string name)
    {
        var obj = Engine.CreateObject(name, Controller.SceneObject);
        obj.AddComponent(new AudioSource { clip = name });
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Game seconds; the frames run as the clock gives them.</summary>
    public void RunSeconds(float seconds)
    {
        double until = Engine.Time.TimeAsDouble + seconds;
        while (Engine.Time.TimeAsDouble < until - 1e-6)
            Engine.RunFrame();
    }

    /// <summary>How many times <paramref name="source"/> started its clip.</summary>
    public int Plays(AudioSource? source)
    {
        int count = 0;
        foreach (var audioEvent in Engine.Audio.Events)
        {
            if (audioEvent.Kind == AudioEventKind.Source && ReferenceEquals(audioEvent.Source, source))
                count++;
        }
        return count;
    }

    public void Dispose() => Engine.Dispose();
}
