using Pawsome.Content;
using Pawsome.Content.Levels.Builders;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Tests.Content.Levels;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// The fights' steady frames allocate nothing either: enemies walking their paths and heading for the house or the
/// animal, waves waiting for their next enemy, and the autopilot chasing. The frames in which something changes (an
/// enemy is made, bitten or bumps into the animal, an objective is done, the autopilot takes its next step, a bite
/// starts) and the few after are left out.
/// </summary>
public sealed class FightLevelAllocationTests : IDisposable
{
    /// <summary>With the autopilot the fight is soon over, so the counting starts early, in the thick of it.</summary>
    private const int WarmUpFramesChasing = 120;

    /// <summary>Standing, the counting waits until every creature went its whole round once (a rat's lap is 8 s).</summary>
    private const int WarmUpFramesStanding = 600;
    private const int CountedFrames = 400;

    private readonly ContactCounter contacts = new();
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    public static TheoryData<LevelCase, bool> Fights()
    {
        var data = new TheoryData<LevelCase, bool>();
        foreach (var level in LevelCase.All())
        {
            if (level.Record.Mission is not FightMission)
                continue;
            data.Add(level, false);
            data.Add(level, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void A_steady_frame_of_a_fight_allocates_nothing(LevelCase level, bool autopilot)
    {
        var pilot = new Autopilot(engine);
        if (autopilot)
            engine.Input.AddSource(pilot);
        LevelFrameStart.Start(engine, level, autopilot); // standing, the animal watches the fight go on round it
        engine.RunFrames(autopilot ? WarmUpFramesChasing : WarmUpFramesStanding);
        GameObjectsContainer.Instance!.playerGameObject!.AddComponent(contacts);
        engine.RunFrame();

        var count = SteadyFrameCount.Run(engine, CountedFrames, () => Snapshot(pilot));

        Assert.Null(pilot.Failure);
        Assert.True(count.Changes < CountedFrames / 4, $"{count.Changes} changes: the counted frames were not mostly steady");
        Assert.True(count.Total == 0, count.Describe());
    }

    /// <summary>
    /// What counts as a change: the autopilot's step, a press, objectives, the level's end, the animal's health (the
    /// heads-up display writes it anew), the sounds asked for, and in the scene the objects, which of them are active,
    /// which components run and every animation state played (a bite holding its enemy, a zone closing, a rat
    /// dying, an enemy made), and bodies coming into touch with the animal. Taken outside the counted frame, so it
    /// may allocate.
    /// </summary>
    private string Snapshot(Autopilot pilot)
    {
        var player = GameObjectsContainer.Instance?.playerGameObject;
        int objects = 0, active = 0, running = 0, states = 0;
        foreach (var root in engine.Roots)
            Walk(root, ref objects, ref active, ref running, ref states);
        return string.Join(",", pilot.CurrentStep?.Describe(), engine.Input.GetButtonDown("RT") || engine.Input.GetKeyDown(Platform.Input.Key.K),
            GameStateHandler.Instance?.objectivesDone, GameStateHandler.Instance?.isGameFailed, Pawsome.Game.Gameplay.LevelController.instance?.IsCompleted,
            player?.GetComponent<Platform.Characters.ThirdPersonController>()?.currentHealth,
            engine.Audio.Events.Count + engine.Audio.DroppedEventCount, objects, active, running, states, contacts.Count);
    }

    private static void Walk(Platform.Scenes.SceneObject obj, ref int objects, ref int active, ref int running, ref int states)
    {
        objects++;
        if (obj.ActiveInHierarchy)
            active++;
        foreach (var component in obj.Components)
        {
            if (component.IsActiveAndEnabled)
                running++;
            if (component is Platform.Animation.Animator animator)
                states += animator.StateSerial;
        }
        foreach (var child in obj.Children)
            Walk(child, ref objects, ref active, ref running, ref states);
    }
}
