/*
 * Builds each win panel in code and hands its texts and buttons to a handler component on that
 * same panel. An Add method opens a titled panel on the canvas, lays out rows from top to bottom
 * by index, then creates the handler with those objects in its fields and returns the panel. No
 * state is kept between calls, but the layout constants are shared, so changing one moves all
 * three panels. The rows and buttons must exist before the tripled offer is collected, since that
 * step finds them by name.
 */
using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// The three win panels: one row per counted line (a label, the count and the coins), the level reward, the total
/// and the tripled offer, and under "Buttons" the Next, Menu and Triple buttons, hidden while the panel counts.
/// </summary>
public static class WinPanels
{
    private static readonly Vector2 Top = new(0.5f, 0f);
    /// <summary>
    /// Offsets grow downwards from the panel's top edge, so row n sits at 120 + 40n: row 0 at 120,
    /// row 3 at 240, row 8 at 440.
    /// </summary>
    private const float FirstRow = 120f;
    private const float RowHeight = 40f;

    /// <summary>
    /// Uses rows 0 to 3 and passes 5 to the button step, so slot 4 stays empty as a gap: the last
    /// row is at 240 and the buttons at 320. Only the objectives row has a count, so the null
    /// counts of the others are discarded.
    /// </summary>
    public static SceneObject AddLevelWinPanel(SceneObject canvas)
    {
        var panel = GameplayUi.Panel(canvas, "LevelWinPanel", new Vector2(720f, 560f), "Level Complete!");
        var (objectives, objectivesReward) = Row(panel, "Objectives", 0, "Objectives done");
        var (_, levelReward) = Row(panel, "LevelReward", 1, "Level reward", withCount: false);
        var (_, total) = Row(panel, "Total", 2, "Total", withCount: false);
        var (_, tripled) = Row(panel, "Tripled", 3, "Watch a video for", withCount: false);
        // Initialiser members are evaluated in the order written, before the component is
        // attached. The buttons must therefore stay above the tripled offer, whose lookup of
        // "Buttons/Triple" would otherwise find nothing and put a null in the array.
        panel.AddComponent(new LevelWinHandler
        {
            ObjectivesCount = objectives,
            objectivesRewardText = objectivesReward,
            levelCompleteRewardText = levelReward,
            totalRewardText = total,
            doubleReward = tripled,
            buttonsToDisable = Buttons(panel, 5),
            tripleOffer = TripleOffer(panel),
        });
        return panel;
    }

    /// <summary>
    /// Rows 0 to 8 end at 440 and slot 9 stays empty, which puts the buttons at 520 in a panel 680
    /// high. Indexes are set by hand: a row inserted here means raising those below it and the
    /// number given to the button step.
    /// </summary>
    public static SceneObject AddParkCityWinPanel(SceneObject canvas)
    {
        var panel = GameplayUi.Panel(canvas, "LevelWinParkCityPanel", new Vector2(720f, 680f), "Smashing!");
        // This count stands at 95, above the first row at 120, and goes to the handler's
        // WaterMellonsDestroyed; the rows here have none of their own.
        var count = UiFactory.Label(panel, "Destroyed", Top, new Vector2(0f, 95f), new Vector2(200f, 36f), "0", 28);
        var (_, melons) = Row(panel, "Watermelons", 0, "Watermelons", withCount: false);
        var (_, plants) = Row(panel, "Plants", 1, "Plants", withCount: false);
        var (_, bottles) = Row(panel, "Bottles", 2, "Bottles", withCount: false);
        var (_, barrels) = Row(panel, "Barrels", 3, "Barrels", withCount: false);
        var (_, boxes) = Row(panel, "Boxes", 4, "Boxes", withCount: false);
        var (_, pallets) = Row(panel, "Pallets", 5, "Pallets", withCount: false);
        var (_, levelReward) = Row(panel, "LevelReward", 6, "Level reward", withCount: false);
        var (_, total) = Row(panel, "Total", 7, "Total", withCount: false);
        var (_, tripled) = Row(panel, "Tripled", 8, "Watch a video for", withCount: false);
        panel.AddComponent(new ParkLevelWinHandler
        {
            WaterMellonsDestroyed = count,
            WaterMellonsDestroyedRewardText = melons,
            PlantsDestroyedRewardText = plants,
            BottlesDestroyedRewardText = bottles,
            BarrelsDestroyedRewardText = barrels,
            BoxesDestroyedRewardText = boxes,
            PaltesDestroyedRewardText = pallets,
            levelCompleteRewardText = levelReward,
            totalRewardText = total,
            doubleReward = tripled,
            buttonsToDisable = Buttons(panel, 10),
            tripleOffer = TripleOffer(panel),
        });
        return panel;
    }

    public static SceneObject AddCatFunWinPanel(SceneObject canvas)
    {
        var panel = GameplayUi.Panel(canvas, "LevelWinCatFunPanel", new Vector2(720f, 680f), "What a Mess!");
        // Unlike in the park panel, the count handed to WaterMellonsDestroyed is the one inside
        // the watermelon row, so this row keeps both of its texts.
        var (melonCount, melons) = Row(panel, "Watermelons", 0, "Watermelons");
        var (_, cups) = Row(panel, "Cups", 1, "Cups", withCount: false);
        var (_, bottles) = Row(panel, "Bottles", 2, "Bottles", withCount: false);
        var (_, vases) = Row(panel, "Vases", 3, "Vases", withCount: false);
        var (_, plates) = Row(panel, "Plates", 4, "Plates", withCount: false);
        var (_, statues) = Row(panel, "Statues", 5, "Statues", withCount: false);
        var (_, levelReward) = Row(panel, "LevelReward", 6, "Level reward", withCount: false);
        var (_, total) = Row(panel, "Total", 7, "Total", withCount: false);
        var (_, tripled) = Row(panel, "Tripled", 8, "Watch a video for", withCount: false);
        panel.AddComponent(new CatFunLevelWinHandler
        {
            WaterMellonsDestroyed = melonCount,
            WaterMellonsDestroyedRewardText = melons,
            CupsDestroyedRewardText = cups,
            BottlesDestroyedRewardText = bottles,
            VaseDestroyedRewardText = vases,
            PlatesDestroyedRewardText = plates,
            StatuesDestroyedRewardText = statues,
            levelCompleteRewardText = levelReward,
            totalRewardText = total,
            doubleReward = tripled,
            buttonsToDisable = Buttons(panel, 10),
            tripleOffer = TripleOffer(panel),
        });
        return panel;
    }

    /// <summary>A row: its label on the left, its count in the middle (when it has one) and its coins on the right.</summary>
    private static (UiText? Count, UiText Reward) Row(SceneObject panel, string name, int index, string label, bool withCount = true)
    {
        // Taking offsets as element centres, the 560-wide row holds its label from 0 to 260, its
        // count from 300 to 380 and its coins from 420 to 560, so the columns stay apart.
        var row = UiFactory.Element(panel, name, Top, new Vector2(0f, FirstRow + index * RowHeight), new Vector2(560f, RowHeight));
        UiFactory.Label(row, "Label", new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(260f, 36f), label, 26, TextAlignment.MiddleLeft, outline: false);
        UiText? count = withCount
            ? UiFactory.Label(row, "Count", new Vector2(0.5f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 36f), "0", 28)
            : null;
        var reward = UiFactory.Label(row, "Coins", new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(140f, 36f), "0", 28);
        return (count, reward);
    }

    /// <summary>The Triple button and the line offering the tripled sum, which go once the reward has been tripled.</summary>
    private static SceneObject[] TripleOffer(SceneObject panel) => [panel.Find("Buttons/Triple")!, panel.Find("Tripled")!];

    /// <summary>
    /// The names "Buttons" and "Triple" form the path the tripled offer looks up, so they must
    /// change together. The Triple button ends up in both arrays the handler receives.
    /// </summary>
    private static SceneObject[] Buttons(SceneObject panel, int afterRows)
    {
        var buttons = new SceneObject("Buttons", panel);
        buttons.AddComponent(new UiRect().Stretch());
        // The same formula as the rows, so the buttons sit on the row grid at slot afterRows.
        float y = FirstRow + afterRows * RowHeight;
        var next = GameplayUi.Button(buttons, "Next", new Vector2(-230f, y), "Next", GameplayUi.Next);
        var menu = GameplayUi.Button(buttons, "Menu", new Vector2(230f, y), "Menu", GameplayUi.MainMenu);
        var triple = GameplayUi.Button(buttons, "Triple", new Vector2(0f, y), "Triple it!", RewardedVideoRequest.TripleLevelReward);
        GameplayUi.FocusFirst(panel, next);
        return [next.SceneObject, menu.SceneObject, triple.SceneObject];
    }
}
