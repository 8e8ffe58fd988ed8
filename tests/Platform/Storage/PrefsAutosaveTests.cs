/*
 * Drives a real engine against a store whose saves can be made to fail, and checks when the engine
 * retries, what it logs and what it reports as its current problem. A test sets the store's fault,
 * plays frames that each write a value, then compares the count of save attempts, the captured log
 * and the autosave's problem text. The frame clock is fixed, so a minute of play is a count of
 * frames, not a minute of waiting.
 */
using Pawsome.Platform.Logging;
using Pawsome.Platform.Storage;
using Pawsome.Platform.Timing;

namespace Pawsome.Platform.Tests.Storage;

/// <summary>The engine's saving of the store when the disk refuses it for a long while, and when it takes it again.</summary>
public sealed class PrefsAutosaveTests : IDisposable
{
    private readonly FaultyStore store = new();
    private readonly CapturingLogSink logged = new();
    private readonly Engine engine;

    public PrefsAutosaveTests()
    {
        var log = new GameLog();
        log.AddSink(logged);
        engine = new Engine(new EngineOptions { Prefs = store, Log = log, Clock = new FixedFrameClock(1.0 / 60.0), ThrowComponentErrors = true });
    }

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so no engine or store
    /// is shared. The shutdown test has already disposed its engine by then, so the engine must
    /// bear a second call.
    /// </summary>
    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Filters the log anew on each read, so a later count also includes errors from earlier phases
    /// of the same test.
    /// </summary>
    private IEnumerable<LogEntry> Errors => logged.Entries.Where(e => e.Level == LogLevel.Error);

    /// <summary>Runs frames that each write to the store, as a game does that counts coins every frame.</summary>
    private void PlayFor(double seconds)
    {
        // The 60 must match the engine's 1/60 s clock: 0.5 s gives 30 frames, 60 s gives 3600.
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            store.SetInt("Coins", frame);
            engine.RunFrame();
        }
    }

    [Fact]
    public void SavesThatKeepFailingAreLoggedOncePerCauseAndRetriedGently()
    {
        store.Fault = () => new IOException("No space left on device");
        PlayFor(60);

        var error = Assert.Single(Errors);
        Assert.Contains("No space left on device", error.Text, StringComparison.Ordinal);
        // A minute of frames that all wrote: a try every few seconds, not one a frame.
        Assert.InRange(store.Attempts, 5, 30);
        Assert.Contains("No space left on device", engine.Autosave.Problem, StringComparison.Ordinal);

        store.Fault = () => new UnauthorizedAccessException("Access to the path is denied.");
        PlayFor(30);
        // The total is one error for the full disk plus one for the new cause; the repeats of
        // either add none.
        Assert.Equal(2, Errors.Count());
        Assert.Contains("Access to the path is denied.", engine.Autosave.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void RecoveryIsLoggedOnceAndClearsTheProblem()
    {
        store.Fault = () => new IOException("Read-only file system");
        PlayFor(2);
        Assert.NotEqual(string.Empty, engine.Autosave.Problem);

        store.Fault = null;
        // Ten seconds leave time for the waiting retry to fall due; the frames after it save
        // normally.
        PlayFor(10);

        Assert.Equal(string.Empty, engine.Autosave.Problem);
        Assert.False(store.IsDirty);
        Assert.Single(logged.Entries, e => e.Level == LogLevel.Info && e.Text.Contains("saved again", StringComparison.Ordinal));
        // Once saving works again it is back to every frame that wrote.
        int before = store.Attempts;
        PlayFor(1);
        Assert.Equal(before + 60, store.Attempts);
    }

    [Fact]
    public void ShutdownTriesOnceMoreWithoutWaitingForTheRetryTime()
    {
        store.Fault = () => new IOException("Read-only file system");
        PlayFor(0.5);
        int before = store.Attempts;
        store.Fault = null;
        // PlayFor(0.5) wrote only 0 to 29, so finding 999 in the saved data proves that the
        // shutdown save carried this last write.
        store.SetInt("Coins", 999);

        engine.Dispose();

        Assert.Equal(before + 1, store.Attempts);
        Assert.False(store.IsDirty);
        Assert.Equal(999, store.Saved.GetInt("Coins", 0));
    }

    [Fact]
    public void AnExplicitSaveAsksTheDiskAtOnceEvenWhileRetriesWait()
    {
        store.Fault = () => new IOException("Read-only file system");
        PlayFor(0.5);
        store.Fault = null;
        int before = store.Attempts;

        // No frame runs after the count is taken, so the one extra attempt can only come from this
        // call.
        engine.SavePrefsIfWritten();

        Assert.Equal(before + 1, store.Attempts);
        Assert.Equal(string.Empty, engine.Autosave.Problem);
    }

    /// <summary>A store whose saves fail while <see cref="Fault"/> is set, and which counts every save tried.</summary>
    private sealed class FaultyStore : IPrefsStore
    {
        private readonly MemoryPrefsStore memory = new();

        /// <summary>
        /// Called for each attempt, so every failure throws a fresh exception; null lets saves
        /// succeed.
        /// </summary>
        public Func<Exception>? Fault { get; set; }

        public int Attempts { get; private set; }

        /// <summary>What the last successful save wrote.</summary>
        public PrefsData Saved { get; } = new();

        public bool IsDirty => memory.IsDirty;

        public int GetInt(string key, int defaultValue = 0) => memory.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => memory.GetFloat(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => memory.GetString(key, defaultValue);

        public void SetInt(string key, int value) => memory.SetInt(key, value);

        public void SetFloat(string key, float value) => memory.SetFloat(key, value);

        public void SetString(string key, string value) => memory.SetString(key, value);

        public bool HasKey(string key) => memory.HasKey(key);

        public void DeleteKey(string key) => memory.DeleteKey(key);

        public void DeleteAll() => memory.DeleteAll();

        public void Save()
        {
            // Counted before the fault is thrown, so failed attempts are included.
            Attempts++;
            if (Fault is { } fault)
                throw fault();
            Saved.Clear();
            // Copies ints only, which is enough for Coins; floats and strings do not reach Saved.
            foreach (var (key, value) in memory.Data.Ints)
                Saved.SetInt(key, value);
            // Reached only when no fault was thrown, so a failed save leaves the wrapped store's
            // pending writes as they were.
            memory.Save();
        }
    }
}
