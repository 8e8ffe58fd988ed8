using Pawsome.Game.Core;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Menus;

/// <summary>
/// The character carousel: the arrows step through the characters (wrapping round at both ends), and the shown
/// index is stored as "CharacterSelection" on every step and every time the panel opens, with its name and picture
/// shown on the panel. The shown index starts at the scene's value, not at the stored one. Main thread only.
/// </summary>
public sealed class CharacterSelection : Component
{
    /// <summary>The character models standing in the menu scene, by index; each has a sound source.</summary>
    public SceneObject?[] characters = [];

    public Sprite?[] dogpics = [];
    public string[] catNames = [];

    /// <summary>Shows the current character's name.</summary>
    public UiText? Names;

    /// <summary>Shows the current character's picture.</summary>
    public UiImage? dogImages;

    /// <summary>The index shown now.</summary>
    public int playerSelected;

    public void NextCharacter()
    {
        ButtonClickSound.Play();
        if (characters.Length == 0)
            return;
        playerSelected = (playerSelected + 1) % characters.Length;
        PlayerPrefsHandler.characterselected = playerSelected;
        ShowName();
        EnableShownSound();
        ShowPicture();
    }

    public void PreviousCharacter()
    {
        ButtonClickSound.Play();
        if (characters.Length == 0)
            return;
        playerSelected--;
        if (playerSelected < 0)
            playerSelected += characters.Length;
        PlayerPrefsHandler.characterselected = playerSelected;
        ShowName();
        ShowPicture();
        EnableShownSound();
    }

    protected override void OnEnable()
    {
        ShowName();
        PlayerPrefsHandler.characterselected = playerSelected;
        ShowPicture();
    }

    private void ShowName()
    {
        if (Names is not null && (uint)playerSelected < (uint)catNames.Length)
            Names.Text = catNames[playerSelected];
    }

    private void ShowPicture()
    {
        if (dogImages is not null && (uint)playerSelected < (uint)dogpics.Length)
            dogImages.Sprite = dogpics[playerSelected];
    }

    private void EnableShownSound()
    {
        if ((uint)playerSelected < (uint)characters.Length && characters[playerSelected]?.GetComponent<AudioSource>() is { } sound)
            sound.Enabled = true;
    }
}
