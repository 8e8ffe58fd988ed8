using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// Keeps the "Objectives done / required" bar out of the way in levels that count no objectives (knock-over levels
/// count their targets in rows of their own): a "0 / 0" at the top of the screen only puzzles a player. Checked every
/// frame, since a level sets its count as it is built; the bar is switched only when that changes, and shown
/// again only if it was hidden here.
/// </summary>
public sealed class ObjectivesBarWhenCounting : Component
{
    /// <summary>The objectives bar.</summary>
    public SceneObject? bar;

    private bool hiddenHere;

    protected override void Update()
    {
        if (bar is null || GameStateHandler.Instance is not { } state)
            return;
        bool counting = state.objectivesTotal > 0;
        if (!counting && bar.ActiveSelf)
        {
            bar.SetActive(false);
            hiddenHere = true;
        }
        else if (counting && hiddenHere)
        {
            // The level set its count after the first frame: bring back what this hid.
            bar.SetActive(true);
            hiddenHere = false;
        }
    }
}
