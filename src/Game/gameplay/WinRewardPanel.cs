using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Game.Rewards;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// What the three win panels share: counting up, line by line, what the player achieved and earned, paying the total
/// into the coin balance, and tripling that payment once for a rewarded video. While it counts, the panel's
/// buttons are hidden. A step writes a value, then waits one frame's duration of game time. Each reward count takes
/// about 20 steps whatever the amount; object and objective counts take one step per unit. Main thread only.
/// </summary>
public abstract class WinRewardPanel : Component
{
    private bool counted;
    private bool tripled;

    /// <summary>The tripling offer (its button and the line that names the tripled sum), hidden once it is used: it pays only once.</summary>
    public SceneObject[] tripleOffer = [];

    /// <summary>One counted line: the count (read from the level state when the line's turn comes) times its unit reward.</summary>
    protected readonly record struct Line(UiText? CountText, UiText? RewardText, Func<GameStateHandler, int> Count, int UnitReward);

    /// <summary>True once the total has been written and paid.</summary>
    public bool IsCounted => counted;

    /// <summary>Resets the panel's texts to "0", starts counting and hides the touch controls and the head-up display.</summary>
    protected void BeginCounting(Line[] lines, int levelCompleteReward, UiText? levelCompleteText, UiText? totalText,
        UiText? doubleRewardText, SceneObject[] buttons)
    {
        counted = false;
        tripled = false;
        foreach (var line in lines)
        {
            SetText(line.CountText, 0);
            SetText(line.RewardText, 0);
        }
        SetText(levelCompleteText, 0);
        SetText(totalText, 0);
        SetText(doubleRewardText, 0);
        StartSequence(Counting(lines, levelCompleteReward, levelCompleteText, totalText, doubleRewardText, buttons));
        var ui = UiObjectsContainer.Instance;
        ui?.playerControlsPanel?.SetActive(false);
        ui?.gamePlayHudPanel?.SetActive(false);
    }

    /// <summary>Step 9 of the counting: the panel remembers what it paid.</summary>
    protected abstract void OnPaid(int total);

    /// <summary>
    /// Raises this panel's payment from what it paid to the number shown in <paramref name="doubleRewardText"/>
    /// (three times the total). Only once per shown panel, and only after the total was paid: a second call, or a
    /// call while still counting, pays nothing. Answers the new payment, or -1 when nothing was paid.
    /// </summary>
    protected int Triple(int paid, UiText? doubleRewardText, UiText? totalText)
    {
        if (!counted || tripled)
        {
            Engine.Log.Warning(tripled ? "The level reward was tripled already." : "The level reward is still being counted.");
            return -1;
        }
        if (Data_Container.Instance is not { } coins)
            return -1;
        tripled = true;
        int raised = int.TryParse(doubleRewardText?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : paid;
        coins.ChangeCoins((long)raised - paid);
        SetText(totalText, raised);
        SetButtons(tripleOffer, false);
        return raised;
    }

    protected static void SetText(UiText? text, int value)
    {
        if (text is not null)
            text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private Wait Step() => Wait.ForSeconds(Engine.Time.DeltaTime);

    private IEnumerator<Wait> Counting(Line[] lines, int levelCompleteReward, UiText? levelCompleteText, UiText? totalText,
        UiText? doubleRewardText, SceneObject[] buttons)
    {
        yield return Wait.EndOfFrame;
        SetButtons(buttons, false);

        float total = 0f;
        foreach (var line in lines)
        {
            int count = GameStateHandler.Instance is { } state ? line.Count(state) : 0;
            for (int i = 0; i < count; i++)
            {
                SetText(line.CountText, i);
                yield return Step();
            }
            SetText(line.CountText, count);

            float reward = count * line.UnitReward;
            for (float a = 0f; a < reward; a += reward / 20f)
            {
                SetText(line.RewardText, (int)a);
                yield return Step();
            }
            SetText(line.RewardText, (int)reward);
            total += reward;
        }

        // A reward below 20 would step by 0 and never finish: it steps by at least one coin.
        int levelStep = Math.Max(1, levelCompleteReward / 20);
        for (int c = 0; c < levelCompleteReward; c += levelStep)
        {
            SetText(levelCompleteText, c);
            yield return Step();
        }
        SetText(levelCompleteText, levelCompleteReward);

        total += levelCompleteReward;
        for (float b = 0f; b < total; b += total / 20f)
        {
            SetText(totalText, (int)b);
            yield return Step();
        }
        int paid = CoinBalance.Clamp(total);
        SetText(totalText, paid);
        SetText(doubleRewardText, CoinBalance.Clamp(3L * paid));
        SetButtons(buttons, true);
        Data_Container.CoinsAddition(paid);
        OnPaid(paid);
        counted = true;
    }

    private static void SetButtons(SceneObject[] buttons, bool active)
    {
        foreach (var button in buttons)
            button.SetActive(active);
    }
}
