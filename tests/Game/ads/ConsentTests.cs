/*
 * Starts an engine with the consent component and its panel, and checks what the player's answer
 * does to the game's time, the saved preferences and the ad network. Start can be called again
 * within a test: it replaces the engine but keeps the same preferences, which imitates closing and
 * reopening the game. The answer travels from the component to the preferences and the network,
 * and on a later start from the preferences to the network without the panel.
 */
using Pawsome.Game.Ads;
using Pawsome.Platform;
using Pawsome.Platform.Ads;
using Pawsome.Platform.Devices;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Storage;

namespace Pawsome.Game.Tests.Ads;

/// <summary>The consent question: asked on the first start with the game standing still, answered once, applied after.</summary>
public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// Outlives each engine the test builds; it is the only thing one start passes on to the next.
    /// </summary>
    private readonly MemoryPrefsStore prefs = new();
    private Engine engine = null!;
    private SceneObject panel = null!;
    private SetUserAccessValueForAdNetworkds consent = null!;

    public void Dispose() => engine?.Dispose();

    private void Start()
    {
        engine?.Dispose();
        engine = new Engine(new EngineOptions { Prefs = prefs, ThrowComponentErrors = true });
        panel = engine.CreateObject("ConsentPanel");
        panel.SetActive(false);
        // The panel begins hidden, so finding it active after the first frame shows that the
        // component opened it.
        consent = engine.CreateObject("Consent").AddComponent(new SetUserAccessValueForAdNetworkds { consentPanelToEnable = panel });
        engine.RunFrame();
    }

    /// <summary>
    /// Null means that the network has not been told anything yet, which is different from a no.
    /// </summary>
    private bool? NetworkConsent => AdMediationService.For(engine).HasUserConsent;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_start_asks_with_time_stopped_and_the_next_start_applies_the_answer_silently(bool yes)
    {
        Start();
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.Null(NetworkConsent);
        Assert.Equal(DeviceServices.NeverSleep, engine.Device.SleepTimeout);

        if (yes)
            consent.SetConsentToYes();
        else
            consent.SetConsentToNo();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.Equal(yes, NetworkConsent);
        Assert.Equal(1, prefs.GetInt("IsConsentSetted", 0));
        // The default of -1 matches neither answer, so a value that was never saved fails for a no
        // as well.
        Assert.Equal(yes ? 1 : 0, prefs.GetInt("ConsentValue", -1));

        // A new engine means a new network service, so the consent seen after this can only have
        // come from the saved answer.
        Start();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.Equal(yes, NetworkConsent);
    }

    [Theory]
    [InlineData(null, true)] // an answer without its value counts as a yes
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_stored_answer_reaches_the_network(int? stored, bool applied)
    {
        prefs.SetInt("IsConsentSetted", 1);
        // A null row leaves the value out, as if only the fact of an answer had been saved. Of the
        // stored numbers only 1 counts as a yes; 2 is treated like 0.
        if (stored is { } value)
            prefs.SetInt("ConsentValue", value);
        Start();
        Assert.Equal(applied, NetworkConsent);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Switching_the_question_off_lets_time_run()
    {
        Start();
        // The question is still unanswered here. Disabling it must give time back, or the game
        // would stay frozen with nothing left to release it.
        consent.Enabled = false;
        Assert.Equal(1f, engine.Time.TimeScale);
    }
}
