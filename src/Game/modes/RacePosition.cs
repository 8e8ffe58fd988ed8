using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Modes;

/// <summary>
/// The animal's live place in a race ("1st", "2nd" ...), from its progress and each opponent's along the course's
/// middle line, shown in the HUD's "RacePosition" text while the race runs. At the finish it settles on the rank
/// the line gave, and goes once the win or failure panel is up. The animal's progress is kept from the first frame on, for the objective line. On the level's
/// root, beside <see cref="Racecontroller"/>. Allocates nothing per frame (the labels are made once).
/// </summary>
public sealed class RacePosition : Component
{
    public const string CanvasName = "Canvas";
    public const string LabelName = "RacePosition";

    /// <summary>The course's middle line from the start line to the finish, in this object's space.</summary>
    public Vector3[] line = [];

    public SceneObject[] opponents = [];

    public UiText? label;

    private TrackProgress? track;
    private Racecontroller? race;
    private Racewin? finish;
    private int[] opponentStretch = [];
    private float[] opponentProgress = [];
    private int playerStretch;
    private int shownRank;

    /// <summary>The animal's distance along the course's middle line, in metres from the start line.</summary>
    public float PlayerProgress { get; private set; }

    /// <summary>The place shown, or 0 while nothing is shown.</summary>
    public int Rank => shownRank;

    /// <summary>The course's length along its middle line, in metres.</summary>
    public float Length => track?.Length ?? 0f;

    protected override void OnStart()
    {
        if (line.Length >= 2)
        {
            var world = new Vector3[line.Length];
            for (int i = 0; i < line.Length; i++)
                world[i] = Transform.TransformPoint(line[i]);
            track = new TrackProgress(world);
        }
        opponentStretch = new int[opponents.Length];
        opponentProgress = new float[opponents.Length];
        race = GetComponent<Racecontroller>();
        finish = SceneObject.GetComponentInChildren<Racewin>();
        label ??= FindLabel(Engine);
        label?.SceneObject.SetActive(false);
    }

    /// <summary>The HUD's place text, hidden or not.</summary>
    public static UiText? FindLabel(Platform.Engine engine) =>
        engine.Find(CanvasName)?.Find(LabelName)?.GetComponent<UiText>();

    protected override void OnDisable() => Hide();

    protected override void OnDestroy() => Hide();

    protected override void Update()
    {
        if (track is null || GameObjectsContainer.Instance?.playerGameObject is not { IsAlive: true } player)
            return;
        if (UiObjectsContainer.Instance is { } ui && (IsUp(ui.levelWinPanel) || IsUp(ui.levelFailPanel)))
        {
            // The outcome's panel says it all; the place would only stand beside it.
            Hide();
            return;
        }
        if (finish is { won: true })
        {
            // The line ranks the animal as it crosses; the live place settles on that.
            Show(finish.possition);
            return;
        }
        PlayerProgress = track.Along(player.Transform.Position, ref playerStretch);
        if (race is { timercheck: false } || GameStateHandler.Instance is { isGameFailed: true })
            return;
        for (int i = 0; i < opponents.Length; i++)
        {
            if (opponents[i] is { IsAlive: true } opponent)
                opponentProgress[i] = track.Along(opponent.Transform.Position, ref opponentStretch[i]);
        }
        Show(RaceStanding.Rank(PlayerProgress, opponentProgress));
    }

    private static bool IsUp(SceneObject? panel) => panel is { IsAlive: true, ActiveInHierarchy: true };

    private void Show(int rank)
    {
        if (label is null || rank == shownRank)
            return;
        shownRank = rank;
        label.Text = RaceStanding.Ordinal(rank);
        label.SceneObject.SetActive(true);
    }

    private void Hide()
    {
        if (shownRank == 0)
            return;
        if (label is { IsAlive: true })
            label.SceneObject.SetActive(false);
        shownRank = 0;
    }
}
