using System.Globalization;
using System.Text.Json;
using Pawsome.Content;
using Pawsome.Content.Levels;
using Pawsome.Content.Levels.Builders;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// The real game, headless, in a fresh data folder on disk, with the gameplay scene built from a level catalog
/// (the game's own unless a test brings one). A level is reached as a player would reach it: it is the selected
/// level of its environment and the levels up to it are unlocked.
/// </summary>
internal sealed class LevelPlaythrough : IDisposable
{
    public const int MaxFrames = 60 * 90;

    private readonly string dataDir = Directory.CreateTempSubdirectory("pawsome-level-").FullName;

    public LevelPlaythrough(LevelCatalog catalog)
    {
        Catalog = catalog;
        Engine = GameSetup.CreateEngine(new GameLaunch { DataDirectory = dataDir, LogToConsole = false, ThrowComponentErrors = true });
        if (!ReferenceEquals(catalog, LevelCatalog.Game))
            Engine.Scenes.Register(GamePlayScene.Name, scene => GamePlayScene.Build(scene, catalog));
    }

    public Engine Engine { get; }

    public LevelCatalog Catalog { get; }

    public void Start(LevelCase level, int animal = 0)
    {
        Engine.Prefs.SetInt("SelectedEnvironment", level.Environment);
        Engine.Prefs.SetInt(Key("SelectedLevelWRTEnv", level.Environment), level.Index);
        Engine.Prefs.SetInt(Key("UnlockLevelWRTEnv", level.Environment), level.Index + 1);
        Engine.Prefs.SetInt("CharacterSelection", animal);
        GameContent.Start(Engine, GamePlayScene.Name);
    }

    /// <summary>Starts the first level of <paramref name="environment"/> in a test's own catalog with <paramref name="animal"/>.</summary>
    public void StartFirst(int environment, int animal)
    {
        Engine.Prefs.SetInt("SelectedEnvironment", environment);
        Engine.Prefs.SetInt("CharacterSelection", animal);
        GameContent.Start(Engine, GamePlayScene.Name);
    }

    /// <summary>Starts the level and plays only its opening (the briefing closed), leaving the controls to the test.</summary>
    public void StartAndOpen(LevelCase level)
    {
        Start(level);
        var opening = Fly([.. LevelSolutions.Opening(level.Environment, level.Index)]);
        if (!RunToTheEnd(opening) || opening.Failure is not null)
            throw new InvalidOperationException($"{level}: the opening did not play ({opening.Failure}).");
        Engine.Input.RemoveSource(opening);
    }

    public int Unlocked(int environment) => Engine.Prefs.GetInt(Key("UnlockLevelWRTEnv", environment), 1);

    /// <summary>Lets the autopilot play the level's own solution, or <paramref name="instead"/> in its place.</summary>
    public Autopilot Fly(IReadOnlyList<SolutionStep>? instead = null)
    {
        if (instead is not null)
        {
            var solution = Engine.FindObjectOfType<LevelSolution>() ?? throw new InvalidOperationException("The level has no solution.");
            solution.steps.Clear();
            solution.steps.AddRange(instead);
        }
        var autopilot = new Autopilot(Engine);
        Engine.Input.AddSource(autopilot);
        return autopilot;
    }

    /// <summary>Runs until the autopilot played every step or gave up; answers whether it did either in time.</summary>
    public bool RunToTheEnd(Autopilot autopilot) =>
        Engine.RunUntil(() => autopilot.Finished || autopilot.Failure is not null, maxFrames: MaxFrames);

    /// <summary>The progression events in analytics.jsonl, as "status p1/p2/p3".</summary>
    public List<string> ProgressionLines()
    {
        var lines = new List<string>();
        string file = Path.Combine(dataDir, "analytics.jsonl");
        if (!File.Exists(file))
            return lines;
        foreach (var line in File.ReadAllLines(file))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.GetProperty("type").GetString() == "progression")
                lines.Add($"{root.GetProperty("status").GetString()} {root.GetProperty("p1").GetString()}/{root.GetProperty("p2").GetString()}/{root.GetProperty("p3").GetString()}");
        }
        return lines;
    }

    /// <summary>The progression line the level controller writes for <paramref name="status"/> with unlocked count <paramref name="unlocked"/>.</summary>
    public static string Progression(string status, int environment, int unlocked) =>
        string.Create(CultureInfo.InvariantCulture, $"{status} ModeNo{environment}/EnvironmentNo{environment}/LevelNo{unlocked}");

    private static string Key(string prefix, int environment) => prefix + environment.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }
}
