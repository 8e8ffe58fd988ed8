using System.Numerics;
using Pawsome.Content.Levels;
using Pawsome.Content.Ui;
using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;
using Pawsome.Platform.UI.Touch;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// The gameplay scene's interface, all under "Canvas": "Hud" (LevelText, ObjectivesBar, FillBar, ObjectiveLine, PauseButton),
/// "Controls" (Stick, Jump, and the action buttons LT, RT, LB, RB, each with its "Key" badge, shown only while the
/// level gives them an action, see <see cref="ActionButtons"/>), a race's "RaceTimer" and "RaceRank", "Briefings" (one panel per level with its objective and a PlayButton),
/// "PausePanel" (Objective, Resume, Restart, Menu), "LevelWinPanel", "LevelWinParkCityPanel", "LevelWinCatFunPanel" (each with
/// Buttons/Next, Buttons/Menu, Buttons/Triple), "LevelFailPanel" (Reason, Hint, Retry, Menu, Skip) and "LoadingPanel". Also the
/// guide arrow, a root of its own. Buttons call the gameplay controller, found when clicked.
/// </summary>
public static class GameplayUi
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly UiColor PanelBrown = new(0.35f, 0.2f, 0.1f, 0.92f);
    private static readonly UiColor ControlGrey = new(1f, 1f, 1f, 0.35f);
    private static readonly Vector2 ButtonSize = new(220f, 66f);
    private static readonly UiColor KeyBadgeColor = new(0.12f, 0.1f, 0.16f, 0.85f);

    public static GameplayUiParts Build(Scene scene, LevelCatalog levels)
    {
        AddGuideArrow(scene);
        var canvas = scene.Add(UiFactory.Canvas("Canvas"));

        var (hud, levelNumber, fill) = AddHud(canvas);
        var (controls, actionButtons) = AddControls(canvas);
        var (timer, rank) = AddRaceTexts(canvas);
        AddBriefings(canvas, controls, hud, levels);
        var pause = AddPausePanel(canvas);
        var win = WinPanels.AddLevelWinPanel(canvas);
        var park = WinPanels.AddParkCityWinPanel(canvas);
        var catFun = WinPanels.AddCatFunWinPanel(canvas);
        var fail = AddFailPanel(canvas);
        var loading = AddLoadingPanel(canvas);
        var scorePopup = DestructionHud.AddScorePopup(hud);

        var registry = new UiObjectsContainer
        {
            playerControlsPanel = controls,
            gamePlayHudPanel = hud,
            playerui = hud,
            pausePanel = pause,
            levelWinPanel = win,
            levelWinPark_CityPanel = park,
            levelWinCatFunPanel = catFun,
            levelFailPanel = fail,
            loadingPanel = loading,
            Timer = timer,
            rank = rank,
            _100Text = scorePopup,
        };
        return new GameplayUiParts(registry, levelNumber, fill, actionButtons);
    }

    /// <summary>A centred panel, hidden until something shows it; the keyboard and pad work it while it is on top.</summary>
    public static SceneObject Panel(SceneObject canvas, string name, Vector2 size, string title)
    {
        var panel = UiFactory.Element(canvas, name, Centre, Vector2.Zero, size);
        panel.AddComponent(new UiPanel());
        UiFactory.Image(panel, PanelBrown, UiSprites.RoundedPanel);
        UiFactory.Label(panel, "Title", Top, new Vector2(0f, 50f), new Vector2(size.X - 40f, 70f), title, 52);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Back on a panel clicks <paramref name="back"/>; the focus starts on <paramref name="first"/>.</summary>
    public static void BackWith(SceneObject panel, UiButton back, UiButton first)
    {
        var navigation = panel.GetComponent<UiPanel>()!;
        navigation.BackButton = back;
        navigation.FirstFocus = first;
    }

    /// <summary>
    /// Where the focus starts on a panel that has no back: the end of a level waits for a choice, so a stray
    /// Escape or B does not leave it.
    /// </summary>
    public static void FocusFirst(SceneObject panel, UiButton first) => panel.GetComponent<UiPanel>()!.FirstFocus = first;

    public static UiButton Button(SceneObject parent, string name, Vector2 offset, string label, Action operation) =>
        UiFactory.Button(parent, name, Top, offset, ButtonSize, label, operation);

    private static void Controller(Action<GameController> operation)
    {
        if (GameController.Instance is { } controller)
            operation(controller);
    }

    public static void Next() => Controller(static c => c.NextButtonPressed());
    public static void Restart() => Controller(static c => c.RestartButtonPressed());
    public static void MainMenu() => Controller(static c => c.MainMenuButtonPressed());

    private static void AddGuideArrow(Scene scene)
    {
        var arrow = scene.Add("GuideArrow");
        arrow.AddComponent(new LookAtConstraint());
        // A flat arrow lying along its object's forward axis, which the constraint turns towards the target.
        var shape = new SceneObject("Arrow", arrow);
        shape.AddComponent(new MeshRenderer { model = "misc.guidearrow", modelSize = new Vector3(0.82f, 0.12f, 1.03f), castShadows = false });
        arrow.AddComponent(new FloatOverPlayer { shown = shape });
    }

    private static (SceneObject Hud, UiText LevelNumber, fillBar Fill) AddHud(SceneObject canvas)
    {
        var hud = UiFactory.Stretched(canvas, "Hud");
        UiFactory.Label(hud, "LevelCaption", TopLeft, new Vector2(90f, 40f), new Vector2(160f, 44f), "Level", 32);
        var levelNumber = UiFactory.Label(hud, "LevelText", TopLeft, new Vector2(190f, 40f), new Vector2(80f, 44f), "1", 36);

        var (bar, done, total) = CounterBar(hud, "ObjectivesBar", 40f, 50f, "Objectives", 26, ("Points", "Target"));
        bar.AddComponent(new objectivesbar { target = total, points = done });
        var (course, passed, courseTotal) = CounterBar(hud, "CourseBar", 96f, 44f, "Checkpoints", 24, ("Passed", "Total"));
        var destruction = UiFactory.Element(hud, "DestructionObjectives", TopRight, new Vector2(-140f, 210f), new Vector2(240f, 200f));
        DestructionHud.AddObjectiveRows(destruction);
        destruction.SetActive(false);
        hud.AddComponent(new Enableobjectivescanvas { canvas = bar, objectives = destruction });

        // What to do now, in a line under the bars.
        var objective = UiFactory.Label(hud, "ObjectiveLine", Top, new Vector2(0f, 150f), new Vector2(760f, 40f), string.Empty, 26);
        objective.Wrap = true;
        hud.AddComponent(new ObjectiveLine { text = objective });

        // The track stays see-through until a mission action fills the bar (the HUD shows it then).
        var (fillTrack, fillImage) = UiFactory.Bar(hud, "FillBar", Top, new Vector2(0f, 150f), new Vector2(300f, 26f),
            UiFactory.ButtonOrange, new UiColor(0.18f, 0.1f, 0.05f, 0f), fillName: "Fill", inset: 0f);
        var fillTrackImage = fillTrack.GetComponent<UiImage>()!;
        var percent = UiFactory.Label(fillTrack, "Percent", Centre, Vector2.Zero, new Vector2(120f, 26f), string.Empty, 20);
        var fill = fillTrack.AddComponent(new fillBar { barimg = fillImage, levelText = percent });

        UiFactory.Button(hud, "PauseButton", TopRight, new Vector2(-70f, 50f), new Vector2(90f, 70f), "II",
            () => Controller(static c => c.PauseButtonPressed()));

        // Health under the level number, and the animal's short messages in the middle of the screen.
        var (healthTrack, healthImage) = UiFactory.Bar(hud, "HealthBar", TopLeft, new Vector2(150f, 88f), new Vector2(220f, 22f),
            new UiColor(0.35f, 0.82f, 0.3f), new UiColor(0.18f, 0.1f, 0.05f, 0.6f), fillName: "Fill", inset: 0f);
        healthImage.FillAmount = 1f;
        UiFactory.Decoration(healthTrack, "Heart", new Vector2(0f, 0.5f), new Vector2(-6f, 0f), new Vector2(34f, 34f), UiColor.White, "heart");
        var message = UiFactory.Label(hud, "Message", Centre, new Vector2(0f, -140f), new Vector2(700f, 60f), string.Empty, 34);
        message.SceneObject.SetActive(false);
        AddTargetMarker(hud);
        hud.AddComponent(new PlayerHud
        {
            healthFill = healthImage, message = message, fillTrack = fillTrackImage, fill = fill,
            courseBar = course, coursePassed = passed, courseTotal = courseTotal,
        });
        return (hud, levelNumber, fill);
    }

    /// <summary>
    /// A race's countdown, big in the middle of the screen, and the rank at the finish under the top bars; both hidden
    /// until a race shows them, and under the panels, which cover them.
    /// </summary>
    private static (UiText Timer, UiText Rank) AddRaceTexts(SceneObject canvas)
    {
        var timer = UiFactory.Label(canvas, "RaceTimer", Centre, new Vector2(0f, -40f), new Vector2(420f, 200f), string.Empty, 160);
        timer.RaycastTarget = false;
        timer.SceneObject.SetActive(false);
        var rank = UiFactory.Label(canvas, "RaceRank", Top, new Vector2(0f, 210f), new Vector2(640f, 70f), string.Empty, 52);
        rank.RaycastTarget = false;
        rank.SceneObject.SetActive(false);
        return (timer, rank);
    }

    /// <summary>The pointer to the arrow's target when it is off screen: a round badge and the distance under it.</summary>
    private static void AddTargetMarker(SceneObject hud)
    {
        var marker = UiFactory.Element(hud, "TargetMarker", TopLeft, Vector2.Zero, new Vector2(110f, 110f));
        var badge = UiFactory.Element(marker, "Pointer", Top, new Vector2(0f, 38f), new Vector2(76f, 76f));
        var pointer = UiFactory.Image(badge, UiColor.White, "pointer.right");
        pointer.RaycastTarget = false;
        var distance = UiFactory.Label(marker, "Distance", Top, new Vector2(0f, 92f), new Vector2(110f, 34f), string.Empty, 26);
        distance.RaycastTarget = false;
        marker.SetActive(false);
        hud.AddComponent(new TargetMarker { marker = marker.GetComponent<UiRect>(), pointer = pointer, distance = distance });
    }

    /// <summary>A hidden "caption  done / total" bar across the top of the HUD.</summary>
    private static (SceneObject Bar, UiText Done, UiText Total) CounterBar(SceneObject hud, string name, float top, float height,
        string caption, int captionSize, (string Done, string Total) numberNames)
    {
        var bar = UiFactory.Element(hud, name, Top, new Vector2(0f, top), new Vector2(300f, height));
        UiFactory.Image(bar, PanelBrown, UiSprites.RoundedBar);
        var line = new Vector2(0f, height - 10f);
        UiFactory.Label(bar, "Caption", new Vector2(0f, 0.5f), new Vector2(90f, 0f), line with { X = 170f }, caption, captionSize);
        var done = UiFactory.Label(bar, numberNames.Done, new Vector2(1f, 0.5f), new Vector2(-95f, 0f), line with { X = 50f }, "0", captionSize + 2);
        UiFactory.Label(bar, "Slash", new Vector2(1f, 0.5f), new Vector2(-65f, 0f), line with { X = 20f }, "/", captionSize + 2);
        var total = UiFactory.Label(bar, numberNames.Total, new Vector2(1f, 0.5f), new Vector2(-35f, 0f), line with { X = 50f }, "0", captionSize + 2);
        bar.SetActive(false);
        return (bar, done, total);
    }

    private static (SceneObject Controls, ActionButtons Actions) AddControls(SceneObject canvas)
    {
        var controls = UiFactory.Stretched(canvas, "Controls");
        var stick = UiFactory.Element(controls, "Stick", BottomLeft, new Vector2(180f, -180f), new Vector2(260f, 260f));
        UiFactory.Image(stick, ControlGrey, UiSprites.RoundedPanel);
        stick.AddComponent(new UiTouchStick());

        TouchButton(controls, "Jump", new Vector2(-130f, -130f), 130f);
        var actions = new ActionButtons
        {
            buttons =
            [
                ActionButton(controls, "LT", new Vector2(-290f, -110f), 96f),
                ActionButton(controls, "RT", new Vector2(-130f, -290f), 96f),
                ActionButton(controls, "LB", new Vector2(-290f, -250f), 84f),
                ActionButton(controls, "RB", new Vector2(-420f, -110f), 84f),
            ],
        };
        return (controls, actions);
    }

    private static UiTouchButton TouchButton(SceneObject controls, string name, Vector2 offset, float size)
    {
        var obj = UiFactory.Element(controls, name, BottomRight, offset, new Vector2(size, size));
        UiFactory.Image(obj, ControlGrey, UiSprites.RoundedButton);
        return obj.AddComponent(new UiTouchButton { ButtonName = name });
    }

    /// <summary>
    /// An action button with the badge of its key on its upper left rim, where the thumb on it does not cover it.
    /// Hidden until the level gives it an action.
    /// </summary>
    private static ActionButtonParts ActionButton(SceneObject controls, string name, Vector2 offset, float size)
    {
        var button = TouchButton(controls, name, offset, size);
        const float badge = 34f;
        float rim = size * 0.5f * 0.7071f;
        var keyBadge = UiFactory.Decoration(button.SceneObject, "Key", Centre, new Vector2(-rim, -rim), new Vector2(badge, badge), KeyBadgeColor, UiSprites.RoundedPanel);
        var keyText = UiFactory.Label(keyBadge, "Text", Centre, Vector2.Zero, new Vector2(badge, badge), string.Empty, 22, outline: false);
        keyBadge.SetActive(false);
        button.SceneObject.SetActive(false);
        return new ActionButtonParts(button, keyBadge, keyText);
    }

    /// <summary>The briefing lists, one for each environment with briefings, each from its environment's level table.</summary>
    private static void AddBriefings(SceneObject canvas, SceneObject controls, SceneObject hud, LevelCatalog levels)
    {
        var briefings = UiFactory.Stretched(canvas, "Briefings");
        var list = new objectivePanel { cf2 = controls, ui = hud };
        list.Panel2 = BriefingPanels(briefings, list, EnvironmentLevels.Training, levels.Briefings(EnvironmentLevels.Training));
        list.Panel = BriefingPanels(briefings, list, EnvironmentLevels.Carrier, levels.Briefings(EnvironmentLevels.Carrier));
        list.Panel3 = BriefingPanels(briefings, list, EnvironmentLevels.ParkDestruction, levels.Briefings(EnvironmentLevels.ParkDestruction));
        list.Panel4 = BriefingPanels(briefings, list, EnvironmentLevels.CityDestruction, levels.Briefings(EnvironmentLevels.CityDestruction));
        list.Panel5 = BriefingPanels(briefings, list, EnvironmentLevels.CatFun, levels.Briefings(EnvironmentLevels.CatFun));
        briefings.AddComponent(list);
    }

    private static SceneObject[] BriefingPanels(SceneObject briefings, objectivePanel list, int environment, string[] texts)
    {
        string name = GamePlayScene.BriefingListName(environment)!;
        var panels = new SceneObject[texts.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            var panel = Panel(briefings, $"{name}{i + 1}", new Vector2(760f, 420f), $"{name} {i + 1}");
            var text = UiFactory.Label(panel, "ObjectiveText", Top, new Vector2(0f, 190f), new Vector2(680f, 180f), texts[i], 30, outline: false);
            text.Wrap = true;
            var play = Button(panel, GamePlayScene.BriefingPlayButton, new Vector2(0f, 350f), "Play", () => list.exitobjectives(panel));
            BackWith(panel, play, play);
            panels[i] = panel;
        }
        return panels;
    }

    private static SceneObject AddPausePanel(SceneObject canvas)
    {
        var panel = Panel(canvas, "PausePanel", new Vector2(600f, 520f), "Paused");
        var objective = UiFactory.Label(panel, "Objective", Top, new Vector2(0f, 135f), new Vector2(540f, 80f), string.Empty, 24, outline: false);
        objective.Wrap = true;
        panel.AddComponent(new PauseObjective { text = objective });
        var resume = Button(panel, "Resume", new Vector2(0f, 250f), "Resume", () => Controller(static c => c.ResumeButtonPressed()));
        Button(panel, "Restart", new Vector2(0f, 340f), "Restart", Restart);
        Button(panel, "Menu", new Vector2(0f, 430f), "Menu", MainMenu);
        BackWith(panel, resume, resume);
        return panel;
    }

    private static SceneObject AddFailPanel(SceneObject canvas)
    {
        var panel = Panel(canvas, "LevelFailPanel", new Vector2(560f, 480f), "Level Failed");
        var reason = UiFactory.Label(panel, "Reason", Top, new Vector2(0f, 115f), new Vector2(520f, 44f), LevelController.DefaultFailureReason, 32);
        panel.AddComponent(new LevelFailReason { reasonText = reason });
        UiFactory.Label(panel, "Hint", Top, new Vector2(0f, 165f), new Vector2(520f, 36f), "So close! Give it another go.", 26, outline: false);
        var retry = Button(panel, "Retry", new Vector2(0f, 245f), "Retry", Restart);
        Button(panel, "Menu", new Vector2(0f, 330f), "Menu", MainMenu);
        Button(panel, "Skip", new Vector2(0f, 415f), "Skip (video)", RewardedVideoRequest.SkipLevel);
        FocusFirst(panel, retry);
        return panel;
    }

    private static SceneObject AddLoadingPanel(SceneObject canvas)
    {
        var panel = UiFactory.Stretched(canvas, "LoadingPanel");
        // A panel without buttons or back: while it is up the keys move nothing.
        panel.AddComponent(new UiPanel());
        UiFactory.Image(panel, new UiColor(0.99f, 0.82f, 0.5f), null);
        var (bar, text) = UiFactory.LoadingBar(panel, new Vector2(0.5f, 0.85f), Vector2.Zero, new Vector2(0f, 48f));
        panel.AddComponent(new SceneLoader
        {
            sceneName_s = GameController.MainMenuScene,
            loadingBar_I = bar,
            loadingValue_T = text,
            autoLoadNextSceneOnComplete = true,
            waitTimeToLoad = 1f,
        });
        panel.SetActive(false);
        return panel;
    }
}
