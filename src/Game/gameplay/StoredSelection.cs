using Pawsome.Game.Core;
using Pawsome.Platform.Logging;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// Keeps the stored choice of character, environment and level to ones the gameplay scene's lists hold. An old or
/// edited save can name an environment outside 0 to 5, one without levels, or a level far past the end; built as
/// stored, no level would appear (the animal falls for ever) or no briefing would show. A bad value falls back (the
/// character and the environment to the first one, Training; the level to the nearest existing one), is written
/// back so the level text, the unlocking and Next agree with what is played, and is logged once: every reader in
/// the scene corrects before it reads, and the first one leaves nothing for the others to correct.
/// Main thread only.
/// </summary>
public static class StoredSelection
{
    /// <summary>Corrects the stored selection against <paramref name="prefabs"/>; without them nothing can be checked.</summary>
    public static void Correct(PrefabsContainer? prefabs, GameLog log)
    {
        if (prefabs is null)
            return;
        CorrectCharacter(prefabs, log);
        CorrectEnvironment(prefabs, log);
        CorrectLevel(prefabs, log);
    }

    /// <summary>The same, with the level assets of the scene's object registry.</summary>
    public static void Correct(GameLog log) => Correct(GameObjectsContainer.Instance?.prefabsContainer, log);

    private static void CorrectCharacter(PrefabsContainer prefabs, GameLog log)
    {
        int character = PlayerPrefsHandler.characterselected;
        if (prefabs.playerPrefabs.Length > 0 && (uint)character >= (uint)prefabs.playerPrefabs.Length)
        {
            log.Warning($"Stored character {character} does not exist; playing character 0.");
            PlayerPrefsHandler.characterselected = 0;
        }
    }

    private static void CorrectEnvironment(PrefabsContainer prefabs, GameLog log)
    {
        int environment = PlayerPrefsHandler.SelectedEnvironment;
        if (HasLevels(prefabs, environment) || !HasLevels(prefabs, EnvironmentLevels.Training))
            return;
        log.Warning($"Stored environment {environment} has no levels; playing environment {EnvironmentLevels.Training} (Training).");
        PlayerPrefsHandler.SelectedEnvironment = EnvironmentLevels.Training;
    }

    private static void CorrectLevel(PrefabsContainer prefabs, GameLog log)
    {
        int environment = PlayerPrefsHandler.SelectedEnvironment;
        var levels = EnvironmentLevels.Levels(prefabs, environment);
        int level = PlayerPrefsHandler.SelectedLevelWRTEnv;
        if (levels is not { Length: > 0 } || (uint)level < (uint)levels.Length)
            return;
        int nearest = Math.Clamp(level, 0, levels.Length - 1);
        log.Warning($"Stored level {level} of environment {environment} does not exist; playing level {nearest}.");
        PlayerPrefsHandler.SelectedLevelWRTEnv = nearest;
    }

    private static bool HasLevels(PrefabsContainer prefabs, int environment) =>
        EnvironmentLevels.Levels(prefabs, environment) is { Length: > 0 };
}
