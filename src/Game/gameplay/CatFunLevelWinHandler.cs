using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// The win panel of the CatFun environment: watermelons are counted in the panel's count text; cups, bottles,
/// vases, plates and statues are counted in their own reward text, which the reward count then overwrites. Then the
/// level-complete reward and the total; it pays the total and can triple it once (<see cref="DoubleRewardAd"/>).
/// Main thread only.
/// </summary>
public sealed class CatFunLevelWinHandler : WinRewardPanel
{
    private int WaterMellonsDestroyedReward;
    private int CupsDestroyedReward;
    private int BottlesDestroyedReward;
    private int VaseDestroyedReward;
    private int PlatesDestroyedReward;
    private int StatuesDestroyedReward;
    private int levelCompleteReward;

    /// <summary>The panel's one count text, used by the watermelons line.</summary>
    public UiText? WaterMellonsDestroyed;
    public UiText? WaterMellonsDestroyedRewardText;
    public UiText? CupsDestroyedRewardText;
    public UiText? BottlesDestroyedRewardText;
    public UiText? VaseDestroyedRewardText;
    public UiText? PlatesDestroyedRewardText;
    public UiText? StatuesDestroyedRewardText;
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
            CupsDestroyedReward = level.CupsDestroyedReward;
            BottlesDestroyedReward = level.BottlesDestroyedReward;
            VaseDestroyedReward = level.VaseDestroyedReward;
            PlatesDestroyedReward = level.PlatesDestroyedReward;
            StatuesDestroyedReward = level.StatuesDestroyedReward;
            levelCompleteReward = level.levelCompleteReward;
        }
        BeginCounting(
            [
                new Line(WaterMellonsDestroyed, WaterMellonsDestroyedRewardText, static s => s.WaterMellonsDestroyed, WaterMellonsDestroyedReward),
                new Line(CupsDestroyedRewardText, CupsDestroyedRewardText, static s => s.CupsDestroyed, CupsDestroyedReward),
                new Line(BottlesDestroyedRewardText, BottlesDestroyedRewardText, static s => s.BottlesDestroyed, BottlesDestroyedReward),
                new Line(VaseDestroyedRewardText, VaseDestroyedRewardText, static s => s.VaseDestroyed, VaseDestroyedReward),
                new Line(PlatesDestroyedRewardText, PlatesDestroyedRewardText, static s => s.PlatesDestroyed, PlatesDestroyedReward),
                new Line(StatuesDestroyedRewardText, StatuesDestroyedRewardText, static s => s.StatuesDestroyed, StatuesDestroyedReward),
            ],
            levelCompleteReward, levelCompleteRewardText, totalRewardText, doubleReward, buttonsToDisable);
    }

    protected override void OnPaid(int total) => triplerewardpressed = total;
}
