using Pawsome.Platform;
using Pawsome.Platform.Ads;

namespace Pawsome.Game.Tests.Content;

/// <summary>Frames for tests with the ad network: each frame first waits for the network's thread to post its callbacks.</summary>
public static class AdFrames
{
    public static bool RunUntil(Engine engine, Func<bool> condition, int frames)
    {
        var network = AdMediationService.For(engine);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            network.Callbacks.WaitUntilIdle(TimeSpan.FromSeconds(5));
            engine.RunFrame();
        }
        return condition();
    }
}
