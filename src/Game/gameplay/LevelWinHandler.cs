using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// The win panel of the Training, Carrier and Race environments: it counts the mission objectives done and their
/// reward, the level-complete reward and the total, pays the total and offers three times it for a rewarded video
/// (the reward dispatcher calls <see cref="DoubleRewardAd"/>). Main thread only.
/// </summary>
public sealed class LevelWinHandler : WinRewardPanel
{
    private int objectiveDoneReward;
    private int levelCompleteReward;

    public UiText? ObjectivesCount;
    public UiText? objectivesRewardText;
    public UiText? levelCompleteRewardText;
    public UiText? totalRewardText;
    public UiText? doubleReward;

    /// <summary>The tripled payment once granted.</summary>
    public int doubleRe;

    /// <summary>What the counting paid, taken back when the reward is tripled.</summary>
    public int triplerewardpressed;

    /// <summary>Hidden while the panel counts.</summary>
    public SceneObject[] buttonsToDisable = [];

    /// <summary>Raises the level's payment to three times the total; once per shown panel.</summary>
    public void DoubleRewardAd()
    {
        int raised = Triple(triplerewardpressed, doubleReward, totalRewardText);
        if (raised >= 0)
            doubleRe = raised;
    }

    protected override void OnEnable()
    {
        if (GameObjectsContainer.Instance?.currentLevelController_Script is { } level)
        {
            objectiveDoneReward = level.objectiveDoneReward;
            levelCompleteReward = level.levelCompleteReward;
        }
        BeginCounting(
            [new Line(ObjectivesCount, objectivesRewardText, static s => s.objectivesDone, objectiveDoneReward)],
            levelCompleteReward, levelCompleteRewardText, totalRewardText, doubleReward, buttonsToDisable);
    }

    protected override void OnPaid(int total) => triplerewardpressed = total;
}
