using Pawsome.Content;
using Pawsome.Content.Levels.Builders;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Tests.Content.Levels;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// The destruction levels' steady frames allocate nothing: props falling and settling (a few hundred in the last
/// park level), pieces of broken things flying and fading, coins spinning, the objective rows and the guide arrow
/// keeping up, and the autopilot running from target to target. The frames in which something changes (a target is
/// counted or breaks, a piece fades out, a body comes into touch with the animal, a popup shows or hides, the
/// autopilot takes its next step) and the few after are left out.
/// </summary>
public sealed class DestructionLevelAllocationTests : IDisposable
{
    private const int WarmUpFrames = 120;
    private const int CountedFrames = 400;

    /// <summary>The autopilot wins within seconds, each hit a change: a few dozen steady frames tell.</summary>
    private const int MinSteadyFrames = 30;

    private readonly ContactCounter contacts = new();
    private readonly List<Platform.Physics.Rigidbody> props = new();
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The first and the last destruction level of each table with the animal standing, and the last (the heaviest)
    /// with the autopilot as well: a first level is won before enough steady frames go by.
    /// </summary>
    public static TheoryData<LevelCase, bool> Levels()
    {
        var data = new TheoryData<LevelCase, bool>();
        foreach (var level in LevelCase.All())
        {
            if (level.Record.Mission is not DestructionMission)
                continue;
            bool last = level.Index == level.Table.Count - 1;
            if (level.Index == 0 || last)
                data.Add(level, false);
            if (last)
                data.Add(level, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_steady_frame_of_a_destruction_level_allocates_nothing(LevelCase level, bool autopilot)
    {
        var pilot = new Autopilot(engine);
        if (autopilot)
            engine.Input.AddSource(pilot);
        LevelFrameStart.Start(engine, level, autopilot);
        engine.RunFrames(WarmUpFrames);
        GameObjectsContainer.Instance!.playerGameObject!.AddComponent(contacts);
        foreach (var root in engine.Roots)
            CountPropContacts(root);
        engine.RunFrame();

        var count = SteadyFrameCount.Run(engine, CountedFrames, () => Snapshot(pilot), () => GameStateHandler.Instance?.isGameWin == true);

        Assert.Null(pilot.Failure);
        Assert.True(count.Steady >= MinSteadyFrames, $"only {count.Steady} steady frames: too few to tell");
        Assert.True(count.Total == 0, count.Describe());
    }

    /// <summary>Makes every prop count its new contacts too: the physics makes room for each, props with props as well.</summary>
    private void CountPropContacts(Platform.Scenes.SceneObject obj)
    {
        if (obj.Layer == Pawsome.Game.Modes.DestructibleTags.PropLayer && obj.GetComponent<Platform.Physics.Rigidbody>() is not null)
        {
            obj.AddComponent(new ContactCounter { Shared = contacts });
            props.Add(obj.GetComponent<Platform.Physics.Rigidbody>()!);
        }
        foreach (var child in obj.Children)
            CountPropContacts(child);
    }

    /// <summary>
    /// What counts as a change: the autopilot's step and the target it runs for (a far one makes the path search
    /// take room for a longer path), every counter of destroyed things, the coins, the sounds asked
    /// for, new contacts of the animal or a prop, and in the scene the objects, which of them are active and which components run
    /// (a piece made or gone, a popup shown). Taken outside the counted frame, so it may allocate.
    /// </summary>
    private string Snapshot(Autopilot pilot)
    {
        int objects = 0, active = 0, running = 0;
        foreach (var root in engine.Roots)
            Walk(root, ref objects, ref active, ref running);
        var s = GameStateHandler.Instance;
        int destroyed = s is null ? 0 : s.BottlesDestroyed + s.CupsDestroyed + s.StatuesDestroyed + s.WoodenPaletsDestroyed + s.WaterMellonsDestroyed
            + s.WoodenBoxesDestroyed + s.WoodenBarrelsDestroyed + s.VaseDestroyed + s.PlatesDestroyed + s.PlantsDestroyed + s.TvDestroyed;
        var target = engine.FindObjectOfType<Pawsome.Game.Modes.DestructionTargets>()?.Current;
        return string.Join(",", pilot.CurrentStep?.Describe(), target?.Name, destroyed, Pawsome.Game.Rewards.Data_Container.Instance?.Coins,
            engine.Audio.Events.Count + engine.Audio.DroppedEventCount, objects, active, running, contacts.Count, engine.Physics.TouchingShapePairs, props.Count(p => p.IsSleeping));
    }

    private static void Walk(Platform.Scenes.SceneObject obj, ref int objects, ref int active, ref int running)
    {
        objects++;
        if (obj.ActiveInHierarchy)
            active++;
        foreach (var component in obj.Components)
        {
            if (component.IsActiveAndEnabled)
                running++;
        }
        foreach (var child in obj.Children)
            Walk(child, ref objects, ref active, ref running);
    }
}
