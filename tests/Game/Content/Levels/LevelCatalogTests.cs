using Pawsome.Content.Levels;
using Pawsome.Game.Gameplay;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>The game's level tables hold what the gameplay scene and the briefings take from them.</summary>
public sealed class LevelCatalogTests
{
    [Fact]
    public void Every_level_sits_in_the_table_of_its_own_environment()
    {
        foreach (var table in LevelCatalog.Game.Tables)
        {
            foreach (var level in table.Levels)
                Assert.True(level.Environment == table.Environment, $"{level.Name} says environment {level.Environment} but sits in table {table.Environment}.");
        }
    }

    /// <summary>The destruction environments share one list of briefing panels, so a briefing that differed would never be shown.</summary>
    [Fact]
    public void Destruction_levels_at_the_same_index_share_one_briefing()
    {
        var shared = LevelCatalog.Game.Briefings(EnvironmentLevels.ParkDestruction, EnvironmentLevels.CityDestruction, EnvironmentLevels.CatFun);
        foreach (var table in new[] { LevelCatalog.Game.ParkDestruction, LevelCatalog.Game.CityDestruction, LevelCatalog.Game.CatFun })
        {
            for (int i = 0; i < table.Count; i++)
                Assert.True(shared[i] == table[i].Briefing, $"{table[i].Name}'s briefing is not the one its panel shows: \"{shared[i]}\".");
        }
    }

    [Fact]
    public void A_shared_briefing_list_is_as_long_as_the_longest_table_and_takes_each_text_from_the_first_table_that_has_it()
    {
        var first = TestCourses.OneCheckpoint;
        var second = TestCourses.FourCheckpoints with { Briefing = "Smash it." };
        var catalog = new LevelCatalog(parkDestruction: [first], cityDestruction: [first with { Briefing = "Ignored." }, second]);

        var texts = catalog.Briefings(EnvironmentLevels.ParkDestruction, EnvironmentLevels.CityDestruction, EnvironmentLevels.CatFun);

        Assert.Equal([first.Briefing, "Smash it."], texts);
    }

    [Fact]
    public void A_level_that_names_no_rewards_pays_the_usual_thousand_and_two_hundred_per_objective()
    {
        var record = TestCourses.OneCheckpoint with { Rewards = new() };

        var controller = record.Mission.Family.Build(record, 0).GetComponent<LevelController>()!;

        Assert.Equal((1000, 200), (controller.levelCompleteReward, controller.objectiveDoneReward));
    }

    /// <summary>A misspelt button would only be logged while playing, and the level would lack its button.</summary>
    [Fact]
    public void Every_level_gives_actions_to_action_buttons_only_each_once_and_with_a_word()
    {
        string[] actionButtons = ["LT", "RT", "LB", "RB"];
        foreach (var table in LevelCatalog.Game.Tables)
        {
            foreach (var level in table.Levels)
            {
                foreach (var action in level.Actions)
                {
                    Assert.True(actionButtons.Contains(action.Button), $"{level.Name} gives an action to \"{action.Button}\", which is no action button.");
                    Assert.False(string.IsNullOrWhiteSpace(action.Label), $"{level.Name}'s \"{action.Button}\" has no word to show.");
                }
                Assert.True(level.Actions.Select(a => a.Button).Distinct().Count() == level.Actions.Count, $"{level.Name} gives one button two actions.");
            }
        }
    }
}
