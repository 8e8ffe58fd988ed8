using Pawsome.Content;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content;

/// <summary>The "Objectives done / required" bar shows in levels that count objectives and stays away in those that count none.</summary>
public sealed class ObjectivesBarTests : IDisposable
{
    private const string BarPath = "Canvas/Hud/ObjectivesBar";

    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(1, 0, true)] // the thieves in the house: objectives to do
    [InlineData(2, 0, true)] // a race: arriving is the one objective
    [InlineData(3, 0, false)] // knock-over levels count their targets in rows of their own
    [InlineData(4, 9, false)]
    [InlineData(5, 0, false)]
    public void The_bar_shows_only_where_objectives_are_counted(int environment, int level, bool shown)
    {
        engine.Prefs.SetInt("SelectedEnvironment", environment);
        engine.Prefs.SetInt("SelectedLevelWRTEnv" + environment, level);
        engine.Prefs.SetInt("UnlockLevelWRTEnv" + environment, 10);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(3);
        if (GamePlayScene.BriefingPath(environment, level) is { } briefing)
            engine.Ui.ClickPath(briefing + "/" + GamePlayScene.BriefingPlayButton);
        engine.RunFrames(3);

        Assert.Equal(shown, engine.Find(BarPath) is not null);
    }
}
