using Pawsome.Content;
using Pawsome.Content.Levels.Builders;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using Pawsome.Game.Tests.Content.Levels;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Timing;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// A race's steady frames allocate nothing: the countdown ticking with its camera on, then the opponents on their
/// paths and the autopilot running the racing line. A frame where something changes (a second beeps, the race
/// starts, an opponent leaps, the autopilot takes its next point, the arrow moves on) and the few after it are left out.
/// </summary>
public sealed class RaceLevelAllocationTests : IDisposable
{
    /// <summary>The countdown, then a second of the race for the opponents' bodies to find their places in the physics.</summary>
    private const int WarmUpFrames = 11 * 60;

    /// <summary>Up to ten seconds of the race, until it is over.</summary>
    private const int CountedFrames = 600;

    private const int SettlingFrames = 3;

    private readonly ContactCounter contacts = new();
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    public static TheoryData<LevelCase> Races() => new(LevelCase.All().Where(level => level.Record.Mission is RaceMission));

    [Theory]
    [MemberData(nameof(Races))]
    public void A_steady_frame_of_a_race_allocates_nothing(LevelCase race)
    {
        var pilot = new Autopilot(engine);
        engine.Input.AddSource(pilot);
        engine.Prefs.SetInt("SelectedEnvironment", race.Environment);
        engine.Prefs.SetInt("SelectedLevelWRTEnv" + race.Environment, race.Index);
        engine.Prefs.SetInt("UnlockLevelWRTEnv" + race.Environment, race.Index + 1);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(WarmUpFrames);
        GameObjectsContainer.Instance!.playerGameObject!.AddComponent(contacts);
        var level = GameObjectsContainer.Instance.currentLevelControllerGameObject!;
        foreach (var child in level.Children)
        {
            if (Racewin.IsOpponent(child))
                child.AddComponent(new ContactCounter { total = contacts });
        }

        long total = 0;
        var seen = new System.Text.StringBuilder();
        // The warm-up's last frame may have been a change (the animal leaving the ground, a volume entered) that the
        // loop never saw, so the first frames settle as after one.
        int changes = 0, settling = SettlingFrames;
        for (int i = 0; i < CountedFrames && LevelController.instance?.IsCompleted != true; i++)
        {
            var before = State(pilot);
            var allocation = AllocationWindow.Start();
            engine.RunFrame();
            long? measured = allocation.Stop();
            long made = measured ?? 0;
            // A frame a collection interrupted tells nothing about the frame: it is left out like a change.
            if (measured is null || before != State(pilot))
            {
                changes++;
                settling = SettlingFrames;
            }
            else if (settling > 0)
            {
                settling--;
            }
            else
            {
                total += made;
                if (made > 0)
                    seen.Append($" frame {i + 1}: {made} B at {pilot.CurrentStep?.Describe()};");
            }
        }

        Assert.Null(pilot.Failure);
        Assert.True(changes < CountedFrames / 4, $"{changes} changes: the counted frames were not mostly steady");
        Assert.True(total == 0, total + " B:" + seen);
    }

    /// <summary>
    /// The autopilot's step, the sounds asked for, the objectives and the level's end, what is active, every animation
    /// played, the scenery the follow camera fades, and every volume or body the animal or an opponent touches or leaves (the physics makes room for a new pair).
    /// </summary>
    private (string? Step, long Sounds, int Done, bool Over, int Active, int States, int Contacts) State(Autopilot pilot)
    {
        int active = 0, states = 0;
        foreach (var root in engine.Roots)
            Count(root, ref active, ref states);
        return (pilot.CurrentStep?.Describe(), engine.Audio.Events.Count + engine.Audio.DroppedEventCount,
            GameStateHandler.Instance?.objectivesDone ?? 0, LevelController.instance?.IsCompleted ?? false, active, states, contacts.Count);
    }

    private static void Count(SceneObject obj, ref int active, ref int states)
    {
        if (obj.ActiveInHierarchy)
            active++;
        foreach (var component in obj.Components)
        {
            if (component is Animator animator)
                states += animator.StateSerial;
            else if (component is Platform.Rendering.MeshRenderer { Fade: > 0f })
                states++;
        }
        foreach (var child in obj.Children)
            Count(child, ref active, ref states);
    }

    /// <summary>Counts contacts into <see cref="total"/> (itself when unset).</summary>
    private sealed class ContactCounter : Component
    {
        public ContactCounter? total;

        public int Count { get; private set; }

        private void Add() => (total ?? this).Count++;

        protected override void OnTriggerEnter(Platform.Physics.Collider other) => Add();

        protected override void OnTriggerExit(Platform.Physics.Collider other) => Add();

        protected override void OnCollisionEnter(Platform.Physics.Collision collision) => Add();
    }
}
