using Pawsome.Content;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Tests.Content.Levels;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content;

/// <summary>How the allocation tests of whole levels start one: the stored selection, the gameplay scene, the briefing.</summary>
internal static class LevelFrameStart
{
    /// <summary>Starts <paramref name="level"/>; unless the autopilot will close it, the briefing is closed here, so the animal stands.</summary>
    public static void Start(Engine engine, LevelCase level, bool autopilotClosesTheBriefing)
    {
        engine.Prefs.SetInt("SelectedEnvironment", level.Environment);
        engine.Prefs.SetInt("SelectedLevelWRTEnv" + level.Environment, level.Index);
        engine.Prefs.SetInt("UnlockLevelWRTEnv" + level.Environment, level.Index + 1);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(5);
        if (!autopilotClosesTheBriefing)
            Assert.True(engine.Ui.ClickPath(GamePlayScene.BriefingPath(level.Environment, level.Index) + "/" + GamePlayScene.BriefingPlayButton));
    }
}
