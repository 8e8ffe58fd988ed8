using System.Globalization;
using System.Numerics;
using Pawsome.Content.Levels;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// How knocked props behave with the real animal running through them: tall sturdy things go over instead of sliding
/// along upright, nothing is sent more than a few metres, and in no level does a prop end up outside the fence.
/// </summary>
public sealed class KnockedPropsTests
{
    /// <summary>Far enough from each other and from the fence that only the animal's own hit moves each one.</summary>
    private static readonly LevelRecord KnockAbout = new()
    {
        Name = "KnockAboutTest",
        Environment = EnvironmentLevels.ParkDestruction,
        Briefing = "Knock them about!",
        Start = new(0f, -9f),
        Place = new() { HalfWidth = 12f, HalfDepth = 12f, Lawn = new(0.4f, 0.65f, 0.3f) },
        Mission = new DestructionMission
        {
            Targets =
            [
                new(TargetKind.Plant, (0f, -5f)),
                new(TargetKind.Plant, (-4f, -1f)),
                new(TargetKind.Pallet, (4f, -1f)),
                new(TargetKind.Barrel, (0f, 3f)),
                new(TargetKind.Plant, (-4f, 6f)),
                new(TargetKind.Statue, (4f, 6f)),
                new(TargetKind.Box, (0f, 8f)),
            ],
        },
    };

    /// <summary>The most a hit at full run may carry a prop along the ground, in metres.</summary>
    private const float FarthestKnock = 6f;

    public static TheoryData<LevelCase> DestructionLevels() =>
        new(LevelCase.All().Where(level => level.CatalogName == LevelCase.GameCatalog && level.Record.Mission is DestructionMission));

    [Theory]
    [InlineData(0)] // the heaviest dog, fastest of all
    [InlineData(2)] // a small dog: it meets the props low down, at the foot
    [InlineData(6)] // a cat
    public void Tall_props_go_over_and_nothing_is_sent_far(int animal)
    {
        using var play = new LevelPlaythrough(new LevelCatalog(parkDestruction: [KnockAbout]));
        var engine = play.Engine;
        play.StartFirst(EnvironmentLevels.ParkDestruction, animal);
        var autopilot = play.Fly();
        engine.RunFrame();
        var targets = engine.Find(KnockAbout.Name + "/" + DestructionBuilder.TargetsName)!.Children.ToList();
        var starts = targets.Select(t => t.Transform.Position).ToArray();
        var leastUp = Enumerable.Repeat(1f, targets.Count).ToArray();

        Assert.True(engine.RunUntil(() =>
        {
            for (int i = 0; i < targets.Count; i++)
                leastUp[i] = MathF.Min(leastUp[i], Up(targets[i]));
            return autopilot.Finished || autopilot.Failure is not null;
        }, maxFrames: LevelPlaythrough.MaxFrames));
        engine.RunFrames(180); // everything comes to rest

        Assert.Null(autopilot.Failure);
        Assert.True(GameStateHandler.Instance!.isGameWin);
        for (int i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (target.Name.StartsWith("Box", StringComparison.Ordinal))
                continue; // a cube may go over or skid, either looks right
            Assert.True(leastUp[i] < 0.5f, $"{target.Name} was never knocked over (it leaned at most to up.Y = {leastUp[i]:F2})");
        }
        for (int i = 0; i < targets.Count; i++)
        {
            float moved = Flat(targets[i].Transform.Position - starts[i]).Length();
            Assert.True(moved <= FarthestKnock, $"{targets[i].Name} was sent {moved:F1} m");
        }
    }

    [Theory]
    [MemberData(nameof(DestructionLevels))]
    public void No_prop_ever_leaves_the_fenced_ground(LevelCase level)
    {
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        play.Start(level);
        var autopilot = play.Fly();
        engine.RunFrame();
        var props = Props(engine.Find(level.Record.Name)!);
        var place = level.Record.Place;
        string? escaped = null;

        Assert.True(engine.RunUntil(() =>
        {
            foreach (var prop in props)
            {
                var at = prop.Transform.Position;
                if (escaped is null && prop.ActiveInHierarchy && (MathF.Abs(at.X) > place.HalfWidth || MathF.Abs(at.Z) > place.HalfDepth || at.Y < -0.5f))
                    escaped = string.Create(CultureInfo.InvariantCulture, $"{prop.Name} at {at} after {engine.Time.Time:F1} s");
            }
            return autopilot.Finished || autopilot.Failure is not null;
        }, maxFrames: LevelPlaythrough.MaxFrames));

        Assert.Null(autopilot.Failure);
        Assert.Null(escaped);
    }

    /// <summary>Every loose body of the level: its targets, its clutter and its tables.</summary>
    private static List<SceneObject> Props(SceneObject level)
    {
        var props = new List<SceneObject>();
        foreach (var group in level.Children)
        {
            if (group.Name is DestructionBuilder.TargetsName or DestructionBuilder.ClutterName or DestructionBuilder.TablesName)
                props.AddRange(group.Children.Where(prop => prop.GetComponent<Rigidbody>() is not null));
        }
        return props;
    }

    private static float Up(SceneObject prop) => Vector3.Transform(Vector3.UnitY, prop.Transform.Rotation).Y;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
