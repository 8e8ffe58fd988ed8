/*
 * Checks the level tables as data, then three places that consume them. Two tests walk the game's
 * own catalog and hold each record to rules about its environment and its action buttons. The
 * others bring small catalogs or records derived from test courses, so the expected texts and
 * rewards are known in advance. Only the briefing test runs the engine, through a
 * LevelPlaythrough; the rest call the catalog or the mission family directly.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Content.Levels;
using Pawsome.Game.Gameplay;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>The game's level tables hold what the gameplay scene and the briefings take from them.</summary>
public sealed class LevelCatalogTests
{
    [Fact]
    public void Every_level_sits_in_the_table_of_its_own_environment()
    {
        // A level carries its environment itself as well as sitting in a table that has one, so
        // the two can disagree; the message names the level and both values.
        foreach (var table in LevelCatalog.Game.Tables)
        {
            foreach (var level in table.Levels)
                Assert.True(level.Environment == table.Environment, $"{level.Name} says environment {level.Environment} but sits in table {table.Environment}.");
        }
    }

    /// <summary>Each destruction environment has its own briefing panels, so a city level never shows a park level's text.</summary>
    [Theory]
    [InlineData(EnvironmentLevels.ParkDestruction)]
    [InlineData(EnvironmentLevels.CityDestruction)]
    [InlineData(EnvironmentLevels.CatFun)]
    public void Each_destruction_environment_briefs_its_levels_with_their_own_texts(int environment)
    {
        // Copies one test course and changes only environment and briefing, so the text on the
        // panel is what tells the three levels apart.
        LevelRecord Level(int env, string text) => TestCourses.OneCheckpoint with { Environment = env, Briefing = text };
        var catalog = new LevelCatalog(
            parkDestruction: [Level(EnvironmentLevels.ParkDestruction, "Smash the park.")],
            cityDestruction: [Level(EnvironmentLevels.CityDestruction, "Smash the city.")],
            catFun: [Level(EnvironmentLevels.CatFun, "Smash the kitchen.")]);
        // As this catalog is not the game's own, the playthrough registers the gameplay scene anew
        // to build from it. That has to happen before the scene is started below.
        using var play = new LevelPlaythrough(catalog);
        play.Engine.Prefs.SetInt("SelectedEnvironment", environment);
        Pawsome.Content.GameContent.Start(play.Engine, GamePlayScene.Name);
        // Index 0 is the sole level of each table, and also the one selected in a fresh data
        // folder, where no level choice has been stored.
        string path = GamePlayScene.BriefingPath(environment, 0)!;

        // The panel is waited for, up to 120 frames, because its text is only worth reading once
        // the panel is active in the scene.
        Assert.True(play.Engine.RunUntil(() => play.Engine.Find(path) is { ActiveInHierarchy: true }, maxFrames: 120));

        var text = play.Engine.Find(path + "/ObjectiveText")!.GetComponent<Pawsome.Platform.UI.UiText>()!.Text;
        Assert.Equal(catalog.For(environment)![0].Briefing, text);
    }

    [Fact]
    public void A_shared_briefing_list_is_as_long_as_the_longest_table_and_takes_each_text_from_the_first_table_that_has_it()
    {
        var first = TestCourses.OneCheckpoint;
        var second = TestCourses.FourCheckpoints with { Briefing = "Smash it." };
        // No CatFun table is given, though that environment is asked for below: a missing table
        // must add nothing and must not throw.
        var catalog = new LevelCatalog(parkDestruction: [first], cityDestruction: [first with { Briefing = "Ignored." }, second]);

        var texts = catalog.Briefings(EnvironmentLevels.ParkDestruction, EnvironmentLevels.CityDestruction, EnvironmentLevels.CatFun);

        // The tables hold one, two and no levels, so two texts come back. Position 0 exists in
        // both filled tables and the park's wins over "Ignored."; position 1 exists only in the
        // city table, which supplies "Smash it."
        Assert.Equal([first.Briefing, "Smash it."], texts);
    }

    [Fact]
    public void A_level_that_names_no_rewards_pays_the_usual_thousand_and_two_hundred_per_objective()
    {
        // An empty rewards value replaces whatever the course had, so the amounts asserted can
        // only come from the defaults.
        var record = TestCourses.OneCheckpoint with { Rewards = new() };

        // The family builds the level object from the record without an engine or scene; the
        // rewards are read off the controller on that object.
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
                // Repeated buttons collapse in Distinct, so the counts differ when a button is
                // used twice: LT, RT, LT gives 2 against 3. A level without actions passes with 0
                // against 0.
                Assert.True(level.Actions.Select(a => a.Button).Distinct().Count() == level.Actions.Count, $"{level.Name} gives one button two actions.");
            }
        }
    }
}
