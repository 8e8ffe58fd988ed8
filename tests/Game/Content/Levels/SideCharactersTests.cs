/*
 * Flies two levels with an autopilot, pauses each run at the moment that concerns a bystander, and
 * then lets the same autopilot carry on to a win. The level has to be started before the bystander
 * is looked up by its path under the level's name. The objective count and the win flag are read
 * from the shared GameStateHandler instance, first at the pause and again at the end.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Core;
using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// The characters beside a level's counted objectives: the decoy rat the mousetrap knocks down and the burglar the
/// animal sends off change nothing the level counts, and the solution still wins with them there.
/// </summary>
public sealed class SideCharactersTests
{
    /// <summary>
    /// Single throws unless exactly one level of the game catalog bears the name, so a renamed or
    /// doubled level stops the test here.
    /// </summary>
    private static LevelCase Level(string name) =>
        LevelCase.All().Single(c => c.CatalogName == LevelCase.GameCatalog && c.Record.Name == name);

    [Fact]
    public void The_decoy_rat_runs_into_the_mousetrap_and_lies_there_counting_nothing()
    {
        var level = Level("CarrierLevel7");
        using var play = new LevelPlaythrough(level.Catalog);
        play.Start(level);
        var autopilot = play.Fly();
        var decoy = play.Engine.Find($"{level.Record.Name}/{FightBuilder.DecoyName}")!;
        var trap = play.Engine.Find($"{level.Record.Name}/{FightBuilder.TrapName}")!;

        // The decoy gets at most 1200 frames to reach its death state; the count read next is
        // therefore the one at the moment it falls.
        Assert.True(play.Engine.RunUntil(() => decoy.GetComponent<Animator>()!.IsInState(EnemyStop.DeathState), maxFrames: 60 * 20));
        Assert.Equal(0, GameStateHandler.Instance!.objectivesDone);
        Assert.InRange(System.Numerics.Vector3.Distance(decoy.Transform.Position, trap.Transform.Position), 0f, 1f);

        Assert.True(play.RunToTheEnd(autopilot));
        Assert.Null(autopilot.Failure);
        Assert.True(GameStateHandler.Instance.isGameWin);
        // Asked again after the win, so a decoy that got up later in the fight fails too.
        Assert.True(decoy.GetComponent<Animator>()!.IsInState(EnemyStop.DeathState));
    }

    [Fact]
    public void The_burglar_goes_two_seconds_after_the_attack_and_the_fight_goes_on()
    {
        var level = Level("CarrierLevel10");
        using var play = new LevelPlaythrough(level.Catalog);
        play.Start(level);
        var autopilot = play.Fly();
        var burglar = play.Engine.Find($"{level.Record.Name}/{FightBuilder.BurglarName}")!;
        // Below zero means no press seen yet, which keeps the time of the first press when the
        // button goes down again.
        float pressedAt = -1f;

        Assert.True(play.Engine.RunUntil(() =>
        {
            if (pressedAt < 0f && play.Engine.Input.GetButtonDown(rayCastBite.BiteButton))
                pressedAt = play.Engine.Time.Time;
            // A failed autopilot ends the wait at once, and the check after it then reports the
            // failure.
            return !burglar.IsAlive || autopilot.Failure is not null;
        }, maxFrames: 60 * 20));
        Assert.Null(autopilot.Failure);
        Assert.InRange(play.Engine.Time.Time - pressedAt, HumanDeath.RemoveDelay - 0.1f, HumanDeath.RemoveDelay + 0.1f);
        Assert.Equal(0, GameStateHandler.Instance!.objectivesDone);

        Assert.True(play.RunToTheEnd(autopilot));
        Assert.Null(autopilot.Failure);
        Assert.True(GameStateHandler.Instance.isGameWin);
    }
}
