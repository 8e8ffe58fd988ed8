using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// The score popup a counted hit shows: it goes away again after <see cref="showSeconds"/> of game time, and a new hit
/// while it is up starts that time again, so a run of hits keeps it up and a quiet moment clears the screen.
/// </summary>
public sealed class ScorePopup : Component
{
    public float showSeconds = 1f;

    private float hideAt = float.PositiveInfinity;

    public void Show()
    {
        hideAt = Engine.Time.Time + showSeconds;
        SceneObject.SetActive(true);
    }

    // Shown some other way (made active directly), it still goes away on time.
    protected override void OnEnable()
    {
        if (float.IsPositiveInfinity(hideAt))
            hideAt = Engine.Time.Time + showSeconds;
    }

    protected override void Update()
    {
        if (Engine.Time.Time >= hideAt)
        {
            hideAt = float.PositiveInfinity;
            SceneObject.SetActive(false);
        }
    }
}
