using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// The head-up display's short line of what to do now ("Run through the start gate", "Run to checkpoint 2 of 3"). A level
/// starts it at its objective (<see cref="LevelObjective"/>); missions move it on with <see cref="Show"/>. It shows
/// with the head-up display, so never over a panel. Without a live line a call does nothing. Main thread only.
/// </summary>
public sealed class ObjectiveLine : Component
{
    public UiText? text;

    private static ObjectiveLine? current;

    /// <summary>What the line says now; empty without one.</summary>
    public static string Current => current is { IsAlive: true, text: { } label } ? label.Text : string.Empty;

    public static void Show(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (current is { IsAlive: true, text: { } label } && label.Text != line)
            label.Text = line;
    }

    protected override void OnCreate() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }
}
