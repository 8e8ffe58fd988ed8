using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// Shows the player's animal's health as a filled bar and its heads-up message (such as "Health is Full") in the
/// HUD, the progress bar's track only while it fills, and on a checkpoint course the points passed of all. Reads
/// the character controller and the level's course every frame; rewrites a text only when it changes.
/// </summary>
public sealed class PlayerHud : Component
{
    public UiImage? healthFill;
    public UiText? message;

    /// <summary>The progress bar's track, shown only while a mission action fills the bar.</summary>
    public UiImage? fillTrack;
    public Pawsome.Game.Gameplay.fillBar? fill;

    /// <summary>The checkpoint counter, shown only while the level is a course.</summary>
    public SceneObject? courseBar;
    public UiText? coursePassed;
    public UiText? courseTotal;

    private string shownMessage = string.Empty;
    private int shownPassed = -1;
    private int shownTotal = -1;

    protected override void Update()
    {
        if (fillTrack is not null && fill is not null)
        {
            // A filled image draws its own track too, so both go see-through while nothing fills.
            fillTrack.Color = fillTrack.Color.WithAlpha(fill.fillling ? 0.6f : 0f);
            if (fill.barimg is { } bar)
                bar.Color = bar.Color.WithAlpha(fill.fillling ? 1f : 0f);
        }
        ShowCourse(GameObjectsContainer.Instance?.currentLevelController_Script?.GetComponent<CourseProgress>());
        var controller = GameObjectsContainer.Instance?.player_vThirdPersonController_Script;
        if (controller is null)
            return;
        if (healthFill is not null)
            healthFill.FillAmount = controller.maxHealth > 0 ? controller.currentHealth / controller.maxHealth : 0f;
        if (message is not null && !ReferenceEquals(controller.HudText, shownMessage))
        {
            shownMessage = controller.HudText;
            message.Text = shownMessage;
            message.SceneObject.SetActive(shownMessage.Length > 0);
        }
    }

    private void ShowCourse(CourseProgress? course)
    {
        if (courseBar is null)
            return;
        bool shown = course is { IsAlive: true };
        if (courseBar.ActiveSelf != shown)
            courseBar.SetActive(shown);
        if (!shown)
            return;
        NumberText.Show(coursePassed, course!.Passed, ref shownPassed);
        NumberText.Show(courseTotal, course.Total, ref shownTotal);
    }
}
