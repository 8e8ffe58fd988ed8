using Pawsome.Platform.Ads;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Ads;

/// <summary>A tester's button that opens the ad network's own debugging screen. Main thread only.</summary>
public sealed class ShowMediationDebugger : Component
{
    private UiButton? _button;

    /// <summary>The button to listen to; the one on this object when not set before creation.</summary>
    public UiButton? Button { get => _button; set => _button = value; }

    protected override void OnCreate()
    {
        _button ??= SceneObject.GetComponent<UiButton>();
        _button?.OnClick.AddListener(ShowMediationDebuggerClicked);
    }

    public void ShowMediationDebuggerClicked() => AdMediationService.For(Engine).ShowMediationDebugger();
}
