using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Rewards;

/// <summary>A button that opens the watch-video store from anywhere; it does nothing while there is no store. Main thread only.</summary>
public sealed class WatchVideoStoreButtonClick : Component
{
    /// <summary>The button to listen to; the one on this object when not set.</summary>
    public UiButton? _button;

    protected override void OnCreate()
    {
        _button ??= SceneObject.GetComponent<UiButton>();
        _button?.OnClick.AddListener(Open);
    }

    private static void Open() => WatchVideoStore.Instance?.OpenWatchVideoStore();
}
