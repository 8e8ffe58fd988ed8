using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// On a level's root: the action buttons the level starts with. Applied when the level is built, before any of its
/// missions starts, so a mission that changes a label later always changes this level's own. A level without actions
/// shows no action buttons.
/// </summary>
public sealed class LevelActions : Component
{
    public ActionLabel[] actions = [];

    protected override void OnCreate() => ActionButtons.Instance?.ShowOnly(actions);
}
