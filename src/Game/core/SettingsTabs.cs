using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Core;

/// <summary>
/// The settings panel's pages: Sound (the volume, quality and caption rows, which sit directly on the panel), then
/// Controls, Camera and Display, each one object. A tab button shows its page and marks itself; the panel opens on Sound.
/// </summary>
public sealed class SettingsTabs : Component
{
    /// <summary>The tab buttons, in page order.</summary>
    public SceneObject?[] tabs = [];

    /// <summary>The objects of the first page.</summary>
    public SceneObject?[] soundRows = [];

    /// <summary>The other pages, from the second tab on.</summary>
    public SceneObject?[] pages = [];

    public int Shown { get; private set; }

    public void Show(int page)
    {
        Shown = Math.Clamp(page, 0, pages.Length);
        foreach (var row in soundRows)
            row?.SetActive(Shown == 0);
        for (int i = 0; i < pages.Length; i++)
            pages[i]?.SetActive(Shown == i + 1);
        SelectedHighlight.MarkChosen(tabs, Shown);
    }

    protected override void OnEnable() => Show(0);
}
