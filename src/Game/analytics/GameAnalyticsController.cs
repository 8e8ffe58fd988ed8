using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Platform.Analytics;

namespace Pawsome.Game.Analytics;

/// <summary>
/// The analytics front end: progression reports of level start, completion and failure, tagged "ModeNo"+mode,
/// "EnvironmentNo"+environment and "LevelNo"+level, and two design reports. It starts the analytics service on start
/// like its base. The first instance created registers itself; a later one destroys its own object. Reports are
/// fire-and-forget; the service keeps those made before it started. Main thread only.
/// </summary>
public sealed class GameAnalyticsController : IDFAConsentStatusController
{
    private static GameAnalyticsController? instance;

    /// <summary>The registered instance, or the first one in the loaded scenes, which is then registered.</summary>
    public static GameAnalyticsController? Instance => SceneSingleInstance.Resolve(ref instance);

    public void LevelStartEvent(int modeNo, int environmentNo, int levelNo) =>
        Progression(ProgressionStatus.Start, modeNo, environmentNo, levelNo);

    public void LevelCompleteEvent(int modeNo, int environmentNo, int levelNo) =>
        Progression(ProgressionStatus.Complete, modeNo, environmentNo, levelNo);

    public void LevelFailEvent(int modeNo, int environmentNo, int levelNo) =>
        Progression(ProgressionStatus.Fail, modeNo, environmentNo, levelNo);

    /// <summary>Reports a purchase with the completed level count and the balance in the id and the player number as its value.</summary>
    public void UnlockOneWeaponOrVehicleOrPlayer(int completedLevelCount, int currentCoins, int playerNo)
    {
        try
        {
            Analytics.DesignEvent(
                "playerpurchaselevel:" + Decimal(completedLevelCount) + ":coins:" + Decimal(currentCoins), (float)playerNo);
        }
        catch (Exception ex)
        {
            Engine.Log.Error(ex.Message);
            throw;
        }
    }

    public void ShowCustomEvent() => Analytics.DesignEvent("world1:kill:robot:laser", 0d);

    protected override void OnCreate() => SceneSingleInstance.Register(ref instance, this);

    private void Progression(ProgressionStatus status, int modeNo, int environmentNo, int levelNo) =>
        Analytics.ProgressionEvent(status, "ModeNo" + Decimal(modeNo), "EnvironmentNo" + Decimal(environmentNo), "LevelNo" + Decimal(levelNo));

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}
