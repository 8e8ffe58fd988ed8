using Pawsome.Platform.Scenes;
using Pawsome.Game.Core;

namespace Pawsome.Game.Rewards;

/// <summary>
/// Schedules the four "We miss you!" reminders at the first start of each run (2 h, 12 h, 23 h and 600000 s from
/// now, ids 2 to 5). Every launch cancels the old ones first, so they always count from the latest launch. Needs
/// the notification manager started before it; otherwise nothing is scheduled in this run. An error while
/// scheduling is logged and the remaining reminders of that start are skipped. First instance registers and
/// survives scene loads. Main thread only.
/// </summary>
public sealed class DailyRetentionCaller : Component
{
    private static DailyRetentionCaller? instance;

    private static readonly (int Seconds, string Body, int Id)[] Reminders =
    [
        (7200, "You've been away for " + 2 + " hours", 2),
        (43200, "You've been away for " + 12 + " hours", 3),
        (82800, "You've been away for " + 1 + " day", 4),
        (600000, "You've been away for " + 7 + " day", 5),
    ];

    public static DailyRetentionCaller? Instance => Live.IsAlive(instance) ? instance : null;

    protected override void OnCreate()
    {
        if (SceneSingleInstance.Register(ref instance, this))
            Engine.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnStart()
    {
        if (!ReferenceEquals(Instance, this) || NotificationManager.Instance is not { manager.IsInitialized: true } notifications)
            return;
        try
        {
            foreach (var (seconds, body, id) in Reminders)
                notifications.RetentionReminderTest(seconds, "We miss you!", body, id);
        }
        catch (Exception ex)
        {
            Engine.Log.Error(ex.Message);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
