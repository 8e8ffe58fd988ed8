/*
 * Drives the level and environment panels of a scripted main menu and checks what they store, show
 * and say. A test fills the preference store, loads the menu, activates a panel or presses a
 * handler method, then reads the store, the toast or the scene's flag arrays. Counts must be
 * stored before the panel is shown, because the panel draws itself from the store as it opens. The
 * keys end in the environment's number, so each environment keeps its own unlocked count and
 * selected level.
 */
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Menus;

public sealed class LevelSelectionHandlerTests : IDisposable
{
    private readonly MenuScene menu = new();

    public LevelSelectionHandlerTests()
    {
        // With consent already stored, a load leads to the main panel and not to the privacy
        // policy.
        menu.Store.SetInt("PrivacyPolicy", 1);
    }

    public void Dispose() => menu.Dispose();

    [Theory]
    [InlineData(null, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void The_environment_panel_resets_the_environment_and_opens_the_second_one_after_four_training_levels(int? unlockedTraining, bool interactable)
    {
        // The null row leaves the key absent, so it checks what a first visit gets.
        if (unlockedTraining is { } count)
            menu.Store.SetInt("UnlockLevelWRTEnv0", count);
        // A value other than 0 is stored first, so the 0 read at the end has to come from the
        // menu's own reset.
        menu.Store.SetInt("SelectedEnvironment", 5);
        menu.Load();

        menu.ModePanel.SetActive(true);

        Assert.Equal(0, menu.Store.GetInt("SelectedEnvironment", -1));
        Assert.Equal(interactable, menu.Mode2Button.Interactable);
    }

    [Theory]
    [InlineData(1, "Finish Training level 3 to unlock")]
    [InlineData(3, "Finish Training level 3 to unlock")]
    [InlineData(4, null)]
    public void Tapping_the_locked_second_environment_says_which_training_level_opens_it(int unlockedTraining, string? message)
    {
        menu.Store.SetInt("UnlockLevelWRTEnv0", unlockedTraining);
        menu.Load();
        menu.ModePanel.SetActive(true);

        // The click is expected to report success only in the row without a message, where count 4
        // has opened the button. In the locked rows it reports false, yet the toast still has to
        // appear.
        Assert.Equal(message is null, menu.Engine.Ui.ClickPath("Canvas/ModeSelection/Mode2"));

        Assert.Equal(message, menu.Toast.Message);
    }

    [Theory]
    [InlineData(1, 1, "Finish level 1 to unlock")]
    [InlineData(3, 9, "Finish level 9 to unlock")]
    [InlineData(3, 2, null)]
    [InlineData(0, 0, "This level is locked")] // only damaged data locks the first level
    public void Tapping_a_locked_level_says_which_level_opens_it_and_picks_nothing(int unlocked, int level, string? message)
    {
        menu.Store.SetInt("SelectedEnvironment", 1);
        menu.Store.SetInt("UnlockLevelWRTEnv1", unlocked);
        menu.Load();
        menu.LevelPanel.SetActive(true);

        // Object names count from one while level indexes count from zero: index 9 is the object
        // Level10.
        menu.Engine.Ui.ClickPath($"Canvas/LevelSelection/Level{level + 1}");

        Assert.Equal(message, menu.Toast.Message);
        // The fallback of -1 stands for a missing key, so a locked tap must have written nothing
        // at all.
        Assert.Equal(message is null ? level : -1, menu.Store.GetInt("SelectedLevelWRTEnv1", -1));
    }

    [Theory]
    [InlineData(null, 1, 0)]
    [InlineData(3, 3, 2)]
    [InlineData(10, 10, 9)]
    [InlineData(12, 10, 9)]
    [InlineData(0, 0, -1)]
    [InlineData(-4, 0, -1)]
    public void The_level_panel_unlocks_the_levels_below_the_count_and_highlights_the_highest(int? stored, int open, int highlight)
    {
        if (stored is { } count)
            menu.Store.SetInt("UnlockLevelWRTEnv0", count);
        menu.Load();

        menu.LevelPanel.SetActive(true);

        // A count of 3 opens indexes 0 to 2 and highlights 2. A count of 12 is held to the ten
        // buttons, giving highlight 9, while 0 and -4 open none, and the highlight of -1 then
        // matches no index.
        var expectedOpen = Enumerable.Range(0, MenuScene.LevelCount).Select(i => i < open).ToArray();
        Assert.Equal(expectedOpen, menu.Interactable);
        Assert.Equal(expectedOpen, menu.Unlocked);
        Assert.Equal(expectedOpen.Select(o => !o).ToArray(), menu.Locked);
        Assert.Equal(Enumerable.Range(0, MenuScene.LevelCount).Select(i => i == highlight).ToArray(), menu.Highlighted);
    }

    [Fact]
    public void Each_environment_shows_its_own_unlocked_count()
    {
        menu.Store.SetInt("UnlockLevelWRTEnv0", 2);
        menu.Store.SetInt("UnlockLevelWRTEnv4", 6);
        menu.Load();
        menu.LevelPanel.SetActive(true);
        Assert.Equal(2, menu.Interactable.Count(b => b));
        // Hiding the panel makes the coming SelectMode activate it anew, which is when it draws
        // the other environment's count.
        menu.LevelPanel.SetActive(false);

        menu.Controller.SelectMode(4);

        Assert.Equal(6, menu.Interactable.Count(b => b));
        // Six unlocked levels have indexes 0 to 5, so the highlight falls on 5.
        Assert.True(menu.Highlighted[5]);
    }

    [Fact]
    public void Opening_the_panel_leaves_the_stored_level_and_play_without_a_tap_plays_it()
    {
        menu.Store.SetInt("UnlockLevelWRTEnv0", 5);
        menu.Store.SetInt("SelectedLevelWRTEnv0", 1);
        menu.Load();
        menu.LevelPanel.SetActive(true);
        // The highlight is on index 4 although level 1 is stored: it follows the unlocked count,
        // and Play later follows the store.
        Assert.True(menu.Highlighted[4]);
        menu.Engine.Audio.ClearEvents();

        menu.Levels.Play();

        Assert.Equal(1, menu.Clicks);
        Assert.True(menu.Loader.SceneObject.ActiveSelf);
        // The scene loader waits half a second before it changes scene, so frames have to run
        // until the new scene is active.
        Assert.True(menu.Engine.RunUntil(() => menu.Engine.Scenes.ActiveSceneName == "GamePlay", maxFrames: 120));
        Assert.Equal(1, menu.Store.GetInt("SelectedLevelWRTEnv0", -1));
    }

    [Fact]
    public void Tapping_levels_stores_the_last_one_and_highlights_it_alone_without_a_click()
    {
        menu.Store.SetInt("UnlockLevelWRTEnv0", 5);
        menu.Load();
        menu.LevelPanel.SetActive(true);
        menu.Engine.Audio.ClearEvents();

        menu.Levels.SelectLevel(2);
        // The second tap goes to a lower level, which shows that the last tap wins and not the
        // highest.
        menu.Levels.SelectLevel(0);

        Assert.Equal(0, menu.Store.GetInt("SelectedLevelWRTEnv0", -1));
        Assert.Equal(Enumerable.Range(0, MenuScene.LevelCount).Select(i => i == 0).ToArray(), menu.Highlighted);
        Assert.Equal(0, menu.Clicks);
    }

    [Fact]
    public void A_level_tap_stores_under_the_key_of_the_chosen_environment()
    {
        menu.Load();
        menu.Controller.SelectMode(3);

        menu.Levels.SelectLevel(0);
        menu.Store.SetInt("SelectedLevelWRTEnv0", 7);

        // Level 0 is a real choice here, so the fallback is -1 to tell it from a key that was not
        // written.
        Assert.Equal(0, menu.Store.GetInt("SelectedLevelWRTEnv3", -1));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void Play_with_an_environment_that_has_no_levels_leaves_the_loading_panel_hidden(int environment)
    {
        menu.Load();
        menu.Store.SetInt("SelectedEnvironment", environment);

        menu.Levels.Play();
        // Running frames gives a load, had one begun, the chance to show itself before the checks.
        menu.Engine.RunFrames(60);

        Assert.False(menu.Loader.SceneObject.ActiveSelf);
        Assert.Equal(MenuScene.SceneName, menu.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Back_clicks_and_returns_to_the_environment_panel()
    {
        menu.Load();
        menu.LevelPanel.SetActive(true);
        menu.Engine.Audio.ClearEvents();

        menu.Levels.Back();

        Assert.True(menu.ModePanel.ActiveSelf);
        Assert.False(menu.LevelPanel.ActiveSelf);
        Assert.Equal(1, menu.Clicks);
    }
}
