using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// The click every menu and panel button makes before it does anything else: the sound effect "ButtonClick" of the
/// shared audio player. Scenes bind their buttons through <see cref="Bind"/> so the click always comes first.
/// </summary>
public static class ButtonClickSound
{
    public const string Name = "ButtonClick";

    private static readonly Action PlayAction = Play;

    public static void Play() => CurrentEngine.Get().Audio.PlaySFX(Name);

    /// <summary>Makes <paramref name="button"/> click, then run <paramref name="operation"/>, each time it is clicked.</summary>
    public static UiButton Bind(UiButton button, Action operation)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(operation);
        button.OnClick.AddListener(PlayAction);
        button.OnClick.AddListener(operation);
        return button;
    }
}
