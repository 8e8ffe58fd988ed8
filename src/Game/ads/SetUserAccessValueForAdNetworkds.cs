using Pawsome.Game.Core;
using Pawsome.Platform.Ads;
using Pawsome.Platform.Devices;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Ads;

/// <summary>
/// Asks once whether the ad networks may use personal data, and passes the stored answer to the ad network on every
/// later start, on creation, so that it arrives before the network starts. While the question is open the game
/// stands still (time scale 0); answering, or this component being switched off, lets it run again. It also keeps
/// the screen awake. Main thread only.
/// </summary>
public sealed class SetUserAccessValueForAdNetworkds : Singleton<SetUserAccessValueForAdNetworkds>
{
    public const string AnsweredKey = "IsConsentSetted";
    public const string ConsentKey = "ConsentValue";

    /// <summary>The consent panel with its yes and no buttons.</summary>
    public SceneObject? consentPanelToEnable;

    protected override void OnCreate()
    {
        base.OnCreate();
        Engine.Device.SleepTimeout = DeviceServices.NeverSleep;
        if (Engine.Prefs.GetInt(AnsweredKey, 0) != 0)
        {
            Engine.Time.TimeScale = 1f;
            if (Engine.Prefs.GetInt(ConsentKey, 1) == 1)
                SetConsentToYes();
            else
                SetConsentToNo();
        }
        else
        {
            Engine.Time.TimeScale = 0f;
            consentPanelToEnable?.SetActive(true);
        }
    }

    public void SetConsentToYes() => Answer(true);

    public void SetConsentToNo() => Answer(false);

    protected override void OnDisable() => Engine.Time.TimeScale = 1f;

    private void Answer(bool consent)
    {
        Engine.Time.TimeScale = 1f;
        Engine.Prefs.SetInt(AnsweredKey, 1);
        Engine.Prefs.SetInt(ConsentKey, consent ? 1 : 0);
        AdMediationService.For(Engine).SetHasUserConsent(consent);
        consentPanelToEnable?.SetActive(false);
    }
}
