using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>The follow-the-owner level's opening: the controls stay away for the first three seconds of play. Main thread only.</summary>
public sealed class level2controler : Component
{
    private const float OpeningSeconds = 3f;

    protected override void OnStart()
    {
        LevelOpening.ShowControls(false);
        Invoke(nameof(ShowControls), OpeningSeconds);
    }

    private void ShowControls() => LevelOpening.ShowControls(true);
}
