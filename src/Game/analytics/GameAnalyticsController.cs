using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Analytics;

/// <summary>The analytics front end: progression reports of level start, completion and failure.</summary>
public sealed class GameAnalyticsController : Component
{
    private static GameAnalyticsController? instance;

    public static GameAnalyticsController? Instance => SceneSingleInstance.Resolve(ref instance);

    public void LevelStartEvent(int modeNo, int environmentNo, int levelNo) => _ = (modeNo, environmentNo, levelNo);

    public void LevelCompleteEvent(int modeNo, int environmentNo, int levelNo) => _ = (modeNo, environmentNo, levelNo);

    public void LevelFailEvent(int modeNo, int environmentNo, int levelNo) => _ = (modeNo, environmentNo, levelNo);

    protected override void OnCreate() => SceneSingleInstance.Register(ref instance, this);
}
