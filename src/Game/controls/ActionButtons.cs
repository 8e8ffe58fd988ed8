using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// What the on-screen action buttons do in the level being played. A button shows only while it has an action, with
/// the action's word on it ("Bite") and, where a keyboard is bound to it, the key beside it ("E"); a button without
/// one is hidden. The level sets its buttons when it is built (<see cref="LevelActions"/>); a mission changes them
/// as its state changes (<c>Set("RT", "Drop")</c> while carrying) and the change shows at once. The scene builds the
/// buttons hidden. One per gameplay scene, beside the other holders. Main thread only.
/// </summary>
public sealed class ActionButtons : Component
{
    private static ActionButtons? instance;

    /// <summary>Designer-set: the action buttons of the touch controls.</summary>
    public ActionButtonParts[] buttons = [];

    private int keyNamesSeen = -1;

    public static ActionButtons? Instance => SceneSingleInstance.Resolve(ref instance);

    /// <summary>Shows <paramref name="button"/> with <paramref name="label"/>, or changes the label of a shown one.</summary>
    public void Set(string button, string label)
    {
        ArgumentException.ThrowIfNullOrEmpty(label);
        if (Find(button) is not { } parts)
            return;
        parts.Button.Label = label;
        ShowKey(parts);
        parts.Button.SceneObject.SetActive(true);
    }

    /// <summary>Hides <paramref name="button"/>: it has no action any more.</summary>
    public void Clear(string button)
    {
        if (Find(button) is { } parts)
            Hide(parts);
    }

    /// <summary>Hides every button, then shows those of <paramref name="actions"/>.</summary>
    public void ShowOnly(IEnumerable<ActionLabel> actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        foreach (var parts in buttons)
            Hide(parts);
        foreach (var action in actions)
            Set(action.Button, action.Label);
    }

    /// <summary>The word <paramref name="button"/> shows, or nothing while it is hidden.</summary>
    public string? LabelOf(string button) =>
        Find(button, quiet: true) is { } parts && parts.Button.SceneObject.ActiveSelf ? parts.Button.Label : null;

    protected override void OnCreate() => SceneSingleInstance.Register(ref instance, this);

    protected override void Update()
    {
        // The host may bind its keys after the level set its buttons (the window opens after the scene is built).
        int version = Engine.Input.BoundKeys.Version;
        if (version == keyNamesSeen)
            return;
        keyNamesSeen = version;
        foreach (var parts in buttons)
            ShowKey(parts);
    }

    private void ShowKey(ActionButtonParts parts)
    {
        string? key = Engine.Input.BoundKeys.For(parts.Name);
        parts.KeyText.Text = key ?? string.Empty;
        parts.KeyBadge.SetActive(key is not null);
    }

    private static void Hide(ActionButtonParts parts)
    {
        parts.Button.Label = null;
        parts.Button.SceneObject.SetActive(false);
    }

    private ActionButtonParts? Find(string button, bool quiet = false)
    {
        foreach (var parts in buttons)
        {
            if (parts.Name == button)
                return parts;
        }
        if (!quiet)
            Engine.Log.Warning($"There is no action button \"{button}\"; its action is not shown.");
        return null;
    }
}
