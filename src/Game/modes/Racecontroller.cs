using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Modes;

/// <summary>
/// Runs a race's start: ten seconds counted down in the middle of the screen with the controls hidden and the
/// countdown camera on, then the opponents set off and the controls come back. A beep marks every second shown and
/// a louder one the start. The animal is held still while the controls are hidden, since a keyboard or a pad would
/// otherwise move it before the start. Allocates nothing per frame (the ten labels are made once).
/// </summary>
public sealed class Racecontroller : Component
{
    public const float CountdownSeconds = 10f;
    public const string BeepSound = "countdownBeep";
    public const string GoSound = "countdownGo";

    private static readonly string[] Labels = MakeLabels();

    /// <summary>The opponents; each walks its path with a <see cref="WaypointPathMover"/> once the race starts.</summary>
    public SceneObject[] enemies = [];

    public SceneObject? playercontrols;

    /// <summary>The camera shown while the countdown runs.</summary>
    public SceneObject? cam;

    public UiText? timerText;

    private float secondsCount;

    public bool timercheck;

    private int shownSecond = -1;

    /// <summary>Seconds left before the start.</summary>
    public float SecondsLeft => secondsCount;

    protected override void OnCreate()
    {
        secondsCount = CountdownSeconds;
        timerText = UiObjectsContainer.Instance?.Timer;
        timerText?.SceneObject.SetActive(true);
        playercontrols = UiObjectsContainer.Instance?.playerControlsPanel;
        playercontrols?.SetActive(false);
        timercheck = false;
    }

    protected override void Update()
    {
        if (timercheck)
            return;
        HoldPlayer(true);
        secondsCount -= Engine.Time.DeltaTime;
        int second = Math.Clamp((int)secondsCount, 0, Labels.Length - 1);
        if (timerText is not null)
            timerText.Text = Labels[second];
        if (secondsCount <= 0f)
        {
            Start();
            return;
        }
        // A beep for every second shown, not for frames that show the same one again.
        if (second != shownSecond && Engine.Time.DeltaTime > 0f)
        {
            shownSecond = second;
            Engine.Audio.PlaySFX(BeepSound);
        }
    }

    private void Start()
    {
        timercheck = true;
        cam?.SetActive(false);
        timerText?.SceneObject.SetActive(false);
        foreach (var enemy in enemies)
        {
            if (enemy is { IsAlive: true } && enemy.GetComponent<WaypointPathMover>() is { } mover)
                mover.Enabled = true;
            playercontrols?.SetActive(true);
        }
        if (enemies.Length == 0)
            playercontrols?.SetActive(true);
        HoldPlayer(false);
        Engine.Audio.PlaySFX(GoSound);
    }

    private static void HoldPlayer(bool held)
    {
        if (GameObjectsContainer.Instance?.player_vThirdPersonController_Script is { } player)
            player.InputEnabled = !held;
    }

    private static string[] MakeLabels()
    {
        var labels = new string[(int)CountdownSeconds + 1];
        for (int i = 0; i < labels.Length; i++)
            labels[i] = i.ToString(CultureInfo.InvariantCulture) + "s";
        return labels;
    }
}
