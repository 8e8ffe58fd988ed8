using Pawsome.Game.Menus;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Menus;

/// <summary>The main panel's Continue: where it takes the player, and what it says before anything was played.</summary>
public sealed class ContinuePlayTests : IDisposable
{
    // Training 3 levels, Carrier 4, Race none, ParkDestruction 2, the others none.
    private static readonly int[] LevelCounts = [3, 4, 0, 2, 0, 0];

    private readonly MenuScene menu = new();

    public ContinuePlayTests() => menu.Store.SetInt("PrivacyPolicy", 1);

    public void Dispose() => menu.Dispose();

    private (ContinuePlay Continue, UiText Label) Build()
    {
        menu.Load();
        var label = new Pawsome.Platform.Scenes.SceneObject("Label", menu.Main).AddComponent(new UiText());
        var carryOn = menu.Main.AddComponent(new ContinuePlay { levelCounts = LevelCounts, label = label });
        menu.Engine.RunFrame();
        return (carryOn, label);
    }

    [Theory]
    // last environment, last character, unlocked count there → environment, level and character played
    [InlineData(null, null, null, 0, 0, 0)]   // nothing played yet: Training's first level, the first animal
    [InlineData(0, 3, 2, 0, 1, 3)]            // the highest unlocked level, the animal that played last
    [InlineData(1, 5, 9, 1, 3, 5)]            // every level won: the last one
    [InlineData(3, 2, 0, 3, 0, 2)]            // a damaged count still plays the first level
    [InlineData(2, 1, 3, 0, 2, 1)]            // an environment without levels counts as Training (3 unlocked there)
    [InlineData(9, 1, 3, 0, 2, 1)]            // so does an unknown one
    public void One_click_plays_the_highest_unlocked_level_of_the_last_environment(
        int? lastEnvironment, int? lastCharacter, int? unlocked, int environment, int level, int character)
    {
        if (lastEnvironment is { } played)
        {
            menu.Store.SetInt("LastPlayedEnvironment", played);
            menu.Store.SetInt("LastPlayedCharacter", lastCharacter!.Value);
            menu.Store.SetInt($"UnlockLevelWRTEnv{(LevelCounts.ElementAtOrDefault(played) > 0 ? played : 0)}", unlocked!.Value);
        }
        // What the menus were left showing must not matter.
        menu.Store.SetInt("SelectedEnvironment", 4);
        menu.Store.SetInt("CharacterSelection", 7);
        var (carryOn, label) = Build();

        Assert.Equal(lastEnvironment is null ? "Play" : "Continue", label.Text);
        carryOn.Continue();

        Assert.True(menu.Engine.RunUntil(() => menu.Engine.Scenes.ActiveSceneName == "GamePlay", 600), "the level was never loaded");
        Assert.Equal(environment, menu.Store.GetInt("SelectedEnvironment", -1));
        Assert.Equal(level, menu.Store.GetInt($"SelectedLevelWRTEnv{environment}", -1));
        Assert.Equal(character, menu.Store.GetInt("CharacterSelection", -1));
        Assert.Equal(1, menu.Clicks);
    }
}
