using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Content.Ui;
using Pawsome.Platform;
using Pawsome.Platform.Storage;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>The player is told, in every scene, while the game cannot save their progress, and no longer once it can.</summary>
public sealed class SaveProblemNoticeTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("pawsome-save-notice-").FullName;
    private readonly Engine engine;

    public SaveProblemNoticeTests() =>
        engine = GameSetup.CreateEngine(new GameLaunch { DataDirectory = dataDir, LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    private string TemporaryFile => Path.Combine(dataDir, FilePrefsStore.TemporaryFileName);

    /// <summary>The notice's text while it is shown, or nothing.</summary>
    private string? Shown()
    {
        var text = engine.Find(SaveProblemNotice.TextPath)?.GetComponent<UiText>();
        return text is not null && text.SceneObject.ActiveInHierarchy ? text.Text : null;
    }

    private void WriteAndRun(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            engine.Prefs.SetInt("Coins", i);
            engine.RunFrame();
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData(MainMenuScene.Name)]
    public void TheNoticeShowsWhileSavingFailsAndLeavesWhenItWorksAgain(string? firstScene)
    {
        engine.Prefs.SetInt("PrivacyPolicy", 1);
        StartupConsent.StartAndAnswer(engine, firstScene);
        WriteAndRun(3);
        Assert.Null(Shown());

        // Something in the way of the file a save writes first: every save fails.
        Directory.CreateDirectory(TemporaryFile);
        WriteAndRun(2);
        string shown = Assert.IsType<string>(Shown());
        Assert.Contains("cannot be saved", shown, StringComparison.Ordinal);
        Assert.Contains(engine.Autosave.Problem, shown, StringComparison.Ordinal);

        // It stays through a change of scene.
        Assert.True(engine.RunUntil(() => engine.Scenes.ActiveSceneName == MainMenuScene.Name, 2000));
        WriteAndRun(2);
        Assert.NotNull(Shown());
        Assert.Single(engine.FindObjectsOfType<SaveProblemNotice>());

        Directory.Delete(TemporaryFile);
        WriteAndRun((int)(PrefsAutosave.DefaultRetrySeconds * 60) + 2);
        Assert.Null(Shown());
        Assert.False(engine.Prefs.IsDirty);

        // A later visit to the start-up scene brings a copy, which must not stack on the first.
        engine.Scenes.LoadSceneNow(GameContent.StartupSceneName);
        engine.RunFrame();
        Assert.Single(engine.FindObjectsOfType<SaveProblemNotice>());
    }
}
