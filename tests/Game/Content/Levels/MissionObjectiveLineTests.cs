/*
 * Records the objective line while the autopilot plays a level's own solution, then compares the
 * whole sequence with the expected one. Each case names a level and gives its steps as one string
 * separated by bars. The recorder runs inside the condition that RunUntil polls, so sampling and
 * waiting for the end happen together. The line is read from the static ObjectiveLine.Current,
 * which the running level updates.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// The objective line through every mission level as its own solution plays it: it moves off the briefing at once
/// and names each step in turn, in the level's order, never going back to one done.
/// </summary>
public sealed class MissionObjectiveLineTests
{
    /// <summary>
    /// Each fetch is paired with a delivery, giving eight entries for four toys. The count in the
    /// fetch text advances while the delivery text repeats.
    /// </summary>
    private const string Toys = "Fetch the toy 1 of 4|Bring it to the basket|Fetch the toy 2 of 4|Bring it to the basket|Fetch the toy 3 of 4|Bring it to the basket|Fetch the toy 4 of 4|Bring it to the basket";
    private const string Balls = "Fetch the ball 1 of 4|Bring it to the kids|Fetch the ball 2 of 4|Bring it to the kids|Fetch the ball 3 of 4|Bring it to the kids|Fetch the ball 4 of 4|Bring it to the kids";
    private const string Things = "Fetch your owner's things 1 of 4|Bring it to your owner|Fetch your owner's things 2 of 4|Bring it to your owner|Fetch your owner's things 3 of 4|Bring it to your owner|Fetch your owner's things 4 of 4|Bring it to your owner";

    [Theory]
    [InlineData("TrainingLevel4", "Eat from your bowl")]
    [InlineData("TrainingLevel5", Toys)]
    [InlineData("TrainingLevel6", "Follow your owner")]
    [InlineData("TrainingLevel7", Balls)]
    [InlineData("TrainingLevel8", "Bite the rat")]
    [InlineData("TrainingLevel9", "Find the lost girl|Bring her to the boy|Fetch the umbrella|Bring it to your owner")]
    [InlineData("TrainingLevel10", "Follow your owner|Eat from your bowl|Play with the children")]
    [InlineData("CarrierLevel1", "Knock the thief back|Catch the second thief")]
    [InlineData("CarrierLevel2", "Bring the guard")]
    [InlineData("CarrierLevel3", "Fetch the bag|Bring it to your owner|Find your owner's phone|Bring it to your owner")]
    [InlineData("CarrierLevel4", "Bring the guard|Take the pup to the flats|Let the pup find the lookout")]
    [InlineData("CarrierLevel5", "Lead the lady home")]
    [InlineData("CarrierLevel6", "Bark at the dog")]
    [InlineData("CarrierLevel7", "Catch the rat|Catch the second rat")]
    [InlineData("CarrierLevel8", "Fight off the wave")]
    [InlineData("CarrierLevel9", Things + "|Pick up the bomb|Bring it to the guard")]
    [InlineData("CarrierLevel10", "Wave 1 of 2|Wave 2 of 2")]
    public void The_line_names_each_step_of_the_mission_in_turn(string levelName, string steps)
    {
        // Single demands exactly one match in the game's own catalog, so a renamed or duplicated
        // level throws here and does not get skipped.
        var level = LevelCase.All().Single(c => c.CatalogName == LevelCase.GameCatalog && c.Record.Name == levelName);
        using var play = new LevelPlaythrough(level.Catalog);
        play.Start(level);
        var autopilot = play.Fly();
        var seen = new List<string>();

        bool ended = play.Engine.RunUntil(() =>
        {
            string now = ObjectiveLine.Current;
            // Empty text, the briefing and an unchanged line are passed over. The comparison is
            // with the last entry only, so "Bring it to the basket" is recorded again after each
            // new toy, and a line that jumped back to an earlier step would add an entry and break
            // the match.
            if (now.Length > 0 && now != level.Record.Briefing && (seen.Count == 0 || seen[^1] != now))
                seen.Add(now);
            return autopilot.Finished || autopilot.Failure is not null;
        }, maxFrames: LevelPlaythrough.MaxFrames);

        // Checked before the sequence, so a solution that stalled is reported as such and not as a
        // list with missing steps.
        Assert.True(ended && autopilot.Failure is null, $"{levelName}: the solution did not finish ({autopilot.Failure}).");
        // The full lists are compared, so a missing, extra or reordered step fails.
        Assert.Equal(steps.Split('|'), seen);
    }
}
