using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content;

/// <summary>Starting the game as a player does: in the start-up scene, answering the ad-consent question if it is asked.</summary>
public static class StartupConsent
{
    /// <summary>Starts in the start-up scene (or <paramref name="sceneName"/>) and says yes to the consent question when it shows.</summary>
    public static void StartAndAnswer(Engine engine, string? sceneName = null)
    {
        GameContent.Start(engine, sceneName);
        Answer(engine);
    }

    /// <summary>Says yes to the consent question if it is on screen; a returning player is not asked.</summary>
    public static void Answer(Engine engine)
    {
        if (engine.Find(ConsentPanel.PanelPath) is not null)
            Assert.True(engine.Ui.ClickPath(ConsentPanel.YesPath), "the consent question could not be answered");
    }
}
