using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>On the pause panel: says the level's objective again each time the pause comes up.</summary>
public sealed class PauseObjective : Component
{
    public UiText? text;

    protected override void OnEnable()
    {
        if (text is not null)
            text.Text = LevelObjective.OfCurrentLevel;
    }
}
