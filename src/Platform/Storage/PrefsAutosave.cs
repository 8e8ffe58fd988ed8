using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Storage;

/// <summary>
/// Saves the engine's store at the end of every frame that wrote to it. A save that fails (a full disk, a read-only
/// or vanished folder, something in the way of prefs.json) is not retried every frame: the next try waits
/// <see cref="RetrySeconds"/> of real time, and an explicit save and the save at shutdown try at once. Each different
/// cause is logged once, and so is the first save that works again; meanwhile <see cref="Problem"/> says why progress
/// is not being kept, for the player's notice. Main thread only.
/// </summary>
public sealed class PrefsAutosave
{
    public const double DefaultRetrySeconds = 5;

    private readonly IPrefsStore store;
    private readonly GameLog log;
    private double nextTry;

    internal PrefsAutosave(IPrefsStore store, GameLog log)
    {
        this.store = store;
        this.log = log;
    }

    /// <summary>Why the last save failed, or empty while saving works.</summary>
    public string Problem { get; private set; } = string.Empty;

    /// <summary>Real time between tries while saving fails.</summary>
    public double RetrySeconds { get; set; } = DefaultRetrySeconds;

    /// <summary>The end-of-frame save: a written store is saved, unless a failed save waits for its next try.</summary>
    internal void SaveIfDue(double realTime)
    {
        if (!store.IsDirty || (Problem.Length > 0 && realTime < nextTry))
            return;
        if (!TrySave())
            nextTry = realTime + RetrySeconds;
    }

    /// <summary>Saves a written store now, whatever the retry time says: an explicit save and shutdown.</summary>
    internal void SaveNow()
    {
        if (store.IsDirty)
            TrySave();
    }

    private bool TrySave()
    {
        string cause;
        try
        {
            store.Save();
            if (Problem.Length > 0)
                log.Info("The player's data is saved again.");
            Problem = string.Empty;
            return true;
        }
        catch (IOException ex)
        {
            cause = ex.Message;
        }
        catch (UnauthorizedAccessException ex)
        {
            cause = ex.Message;
        }
        if (cause != Problem)
            log.Error($"Saving the player's data failed: {cause}");
        Problem = cause;
        return false;
    }
}
