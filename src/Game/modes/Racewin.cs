using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Game.Missions;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Modes;

/// <summary>
/// The finish line's trigger. The first to cross decides the race: the animal first wins it (one objective), an
/// opponent first fails it. Every opponent ahead of the animal puts its rank one lower. Each opponent and the animal
/// count once, however often they touch the line, and an animal that lost counts no objective when it arrives.
/// </summary>
public sealed class Racewin : Component
{
    public const string RankPrefix = "YOUR RANK IS ";
    public const string FailureReason = "An opponent finished ahead of you";
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";

    /// <summary>
    /// The opponents' own tag: an opponent is not an enemy, so the bite, the knock-down and the defended house leave
    /// it alone. The line still takes "Enemy" runners as well.
    /// </summary>
    public const string RacerTag = "Racer";

    /// <summary>Enough for every opponent a race has; a longer field still ranks, it just grows the list once.</summary>
    private readonly List<SceneObject> arrived = new(16);

    public UiText? positin;

    /// <summary>The rank the animal would get if it crossed now.</summary>
    public int possition;

    public bool won;

    protected override void OnCreate()
    {
        possition = 1;
        positin = UiObjectsContainer.Instance?.rank;
        positin?.SceneObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var who = other.SceneObject;
        if (who.CompareTag(PlayerTag))
            PlayerArrived();
        else if (IsOpponent(who))
            OpponentArrived(who);
    }

    /// <summary>Whether <paramref name="runner"/> races against the animal: tagged "Racer" or "Enemy".</summary>
    public static bool IsOpponent(SceneObject runner) => runner.CompareTag(RacerTag) || runner.CompareTag(EnemyTag);

    private void PlayerArrived()
    {
        if (won)
            return;
        won = true;
        ShowRank();
        if (possition == 1)
            MissionSteps.ObjectiveDone();
    }

    private void OpponentArrived(SceneObject opponent)
    {
        if (won || arrived.Contains(opponent))
            return;
        arrived.Add(opponent);
        possition++;
        ShowRank();
        MissionSteps.MissionFailed(FailureReason);
    }

    private void ShowRank()
    {
        if (positin is null)
            return;
        positin.SceneObject.SetActive(true);
        positin.Text = RankPrefix + possition.ToString(CultureInfo.InvariantCulture);
    }
}
