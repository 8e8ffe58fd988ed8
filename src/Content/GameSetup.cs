using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Storage;

namespace Pawsome.Content;

/// <summary>Builds the engine the game runs in, with its log, its store and its settings, and puts the game's content into it.</summary>
public static class GameSetup
{
    public static Engine CreateEngine(GameLaunch launch)
    {
        var log = new GameLog();
        if (launch.LogToConsole)
            log.AddSink(new ConsoleLogSink());
        string logFile = launch.LogFile;
        if (logFile.Length == 0 && launch.DataDirectory.Length > 0)
            logFile = Path.Combine(launch.DataDirectory, "game.log");
        if (logFile.Length > 0)
        {
            try
            {
                log.AddSink(new FileLogSink(logFile));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The log file {logFile} cannot be written: {ex.Message}");
            }
        }

        IPrefsStore prefs = launch.DataDirectory.Length > 0
            ? new FilePrefsStore(launch.DataDirectory, log)
            : new MemoryPrefsStore();

        var settings = new LaunchSettings();
        foreach (var (key, value) in launch.Settings)
            settings.Set(key, value);

        var engine = new Engine(new EngineOptions
        {
            Clock = launch.Clock,
            Prefs = prefs,
            Log = log,
            Settings = settings,
            Seed = launch.Seed,
            DataDirectory = launch.DataDirectory,
            ThrowComponentErrors = launch.ThrowComponentErrors,
        });
        GameContent.Register(engine);
        // The shared audio player takes its volumes from the settings asset once the content has registered it.
        engine.Audio.Initialize();
        // The graphics quality the player chose last time applies from the first frame, not only once the
        // settings panel is opened again (any value but 0 and 1 is High, as the panel reads it).
        // A fresh installation starts at Medium, which the slower machines keep smooth.
        int quality = prefs.GetInt("CurrentQualitySettings", 1);
        engine.Quality.Level = quality is 0 or 1 ? quality : 2;
        engine.Audio.ListenerVolume = prefs.GetFloat("CurrentVolume", 1f);
        // The player's controls and camera choices work from the first frame, with or without a window.
        var bindings = new InputBindings(ControlBindings.Default);
        StoredBindings.Load(bindings, prefs, log);
        engine.Input.Bindings = bindings;
        engine.Input.LookScale = CameraOptions.LookScale(prefs);
        return engine;
    }
}
