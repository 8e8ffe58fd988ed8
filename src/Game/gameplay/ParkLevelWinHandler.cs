using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// The win panel of the ParkDestruction and CityDestruction environments: it counts the destroyed watermelons,
/// plants, bottles, barrels, boxes and pallets one line after the other, all in its one count text, then the
/// level-complete reward and the total; it pays the total and can triple it once (<see cref="DoubleRewardAd"/>).
/// Main thread only.
/// </summary>
public sealed class ParkLevelWinHandler : WinRewardPanel
{
    private int WaterMellonsDestroyedReward;
    private int PlantsDestroyedReward;
    private int BottlesDestroyedReward;
    private int WoodenBarrelsDestroyedReward;
    private int WoodenBoxesDestroyedReward;
    private int WoodenPaletsDestroyedReward;
    private int levelCompleteReward;

    /// <summary>The panel's one count text, shared by every line.</summary>
    public UiText? WaterMellonsDestroyed;
    public UiText? WaterMellonsDestroyedRewardText;
    public UiText? PlantsDestroyedRewardText;
    public UiText? BottlesDestroyedRewardText;
    public UiText? BarrelsDestroyedRewardText;
    public UiText? BoxesDestroyedRewardText;
    public UiText? PaltesDestroyedRewardText;
    public UiText? levelCompleteRewardText;
    public UiText? totalRewardText;
    public UiText? doubleReward;
    public int doubleRe;
    public int triplerewardpressed;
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
            WaterMellonsDestroyedReward = level.WaterMellonsDestroyedReward;
            PlantsDestroyedReward = level.PlantsDestroyedReward;
            BottlesDestroyedReward = level.BottlesDestroyedReward;
            WoodenBarrelsDestroyedReward = level.WoodenBarrelsDestroyedReward;
            WoodenBoxesDestroyedReward = level.WoodenBoxesDestroyedReward;
            WoodenPaletsDestroyedReward = level.WoodenPaletsDestroyedReward;
            levelCompleteReward = level.levelCompleteReward;
        }
        var count = WaterMellonsDestroyed;
        BeginCounting(
            [
                new Line(count, WaterMellonsDestroyedRewardText, static s => s.WaterMellonsDestroyed, WaterMellonsDestroyedReward),
                new Line(count, PlantsDestroyedRewardText, static s => s.PlantsDestroyed, PlantsDestroyedReward),
                new Line(count, BottlesDestroyedRewardText, static s => s.BottlesDestroyed, BottlesDestroyedReward),
                new Line(count, BarrelsDestroyedRewardText, static s => s.WoodenBarrelsDestroyed, WoodenBarrelsDestroyedReward),
                new Line(count, BoxesDestroyedRewardText, static s => s.WoodenBoxesDestroyed, WoodenBoxesDestroyedReward),
                new Line(count, PaltesDestroyedRewardText, static s => s.WoodenPaletsDestroyed, WoodenPaletsDestroyedReward),
            ],
            levelCompleteReward, levelCompleteRewardText, totalRewardText, doubleReward, buttonsToDisable);
    }

    protected override void OnPaid(int total) => triplerewardpressed = total;
}
