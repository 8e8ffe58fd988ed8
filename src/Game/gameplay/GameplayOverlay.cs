namespace Pawsome.Game.Gameplay;

/// <summary>What is on top of the gameplay scene, and so what the pause keys and the panel buttons may do.</summary>
public enum GameplayPanel
{
    /// <summary>The level is being played: no panel, time running, the controls and the head-up display shown.</summary>
    Playing,

    /// <summary>The level's briefing is up (or about to appear) and holds time until the player closes it.</summary>
    Briefing,

    /// <summary>The pause panel is up and time stands still.</summary>
    Paused,

    /// <summary>The level is won: the win cut-scene, then the win panel.</summary>
    Won,

    /// <summary>The level is failed: the failure panel follows.</summary>
    Failed,

    /// <summary>A scene is loading behind the loading panel; nothing else happens in this scene any more.</summary>
    Loading,
}

/// <summary>
/// The one record of which panel is on top of the gameplay scene. Pausing is allowed only while playing, so the
/// pause panel never stacks on another panel; resuming goes back to what was under the pause (the level may have
/// ended meanwhile); once a load has started nothing takes it back. The briefing, the level controller and the
/// gameplay controller report their changes here and ask it before acting. Main thread only.
/// </summary>
public sealed class GameplayOverlay
{
    private GameplayPanel underPause = GameplayPanel.Playing;

    public GameplayPanel Top { get; private set; } = GameplayPanel.Playing;

    public bool CanPause => Top == GameplayPanel.Playing;

    public bool IsPaused => Top == GameplayPanel.Paused;

    public bool IsLoading => Top == GameplayPanel.Loading;

    /// <summary>Puts the pause on top; false (and nothing changes) unless the level is being played.</summary>
    public bool Pause()
    {
        if (!CanPause)
            return false;
        underPause = Top;
        Top = GameplayPanel.Paused;
        return true;
    }

    /// <summary>Takes the pause away; false unless paused.</summary>
    public bool Resume()
    {
        if (!IsPaused)
            return false;
        Top = underPause;
        return true;
    }

    /// <summary>The briefing opens over the level as it starts.</summary>
    public void BriefingShown()
    {
        if (Top == GameplayPanel.Playing)
            Top = GameplayPanel.Briefing;
    }

    /// <summary>The briefing was closed: play begins, unless the level ended or a load started meanwhile.</summary>
    public void BriefingClosed()
    {
        if (Top == GameplayPanel.Briefing)
            Top = GameplayPanel.Playing;
    }

    /// <summary>
    /// The level was won or failed. A level that ends under the pause keeps the pause on top and ends once resumed;
    /// a load that has started stays on top.
    /// </summary>
    public void LevelEnded(bool won)
    {
        var ended = won ? GameplayPanel.Won : GameplayPanel.Failed;
        if (IsPaused)
            underPause = ended;
        else if (!IsLoading)
            Top = ended;
    }

    /// <summary>A load starts; false when one is already under way, which must not be started again.</summary>
    public bool StartLoading()
    {
        if (IsLoading)
            return false;
        Top = GameplayPanel.Loading;
        return true;
    }
}
