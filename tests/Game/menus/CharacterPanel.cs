/*
 * Builds a complete character menu in code and exposes its parts, so that tests can drive it
 * without scene data. The constructor creates the engine, assembles the whole object tree with the
 * panel hidden, and instantiates it last. Tests then call Open, change values through Selected and
 * Coins, and run frames on Engine. Those two properties go straight to the prefs store, which the
 * menu components share, and Dispose ends the engine.
 */
using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Game.Menus;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Storage;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Menus;

/// <summary>
/// The character panel of the menu built in code: eight characters standing 10 units apart along X, each with a
/// sound source, the carousel and the buy controls on the panel (hidden until opened), the menu camera beside it.
/// </summary>
public sealed class CharacterPanel : IDisposable
{
    public const int Count = 8;

    public CharacterPanel(int startAt = 0)
    {
        // Store already exists here because property initialisers run before the constructor body;
        // the same holds for the Sounds array filled below.
        Engine = new Engine(new EngineOptions { Prefs = Store, ThrowComponentErrors = true });
        Engine.Audio.RegisterSound(ButtonClickSound.Name);

        var root = new SceneObject("Menu");
        var characters = new SceneObject[Count];
        for (int i = 0; i < Count; i++)
        {
            characters[i] = new SceneObject($"Animal{i}", root);
            characters[i].Transform.Position = new Vector3(10f * i, 0f, 0f);
            Sounds[i] = characters[i].AddComponent(new AudioSource { playOnEnable = false });
            // The sources start disabled, so one found enabled later was turned on by the menu.
            Sounds[i].Enabled = false;
        }

        var canvas = new SceneObject("Canvas", root);
        Panel = new SceneObject("CharacterSelection", canvas);
        // Hidden before the components are added, so their work on enabling waits for Open. A test
        // can therefore still change the store after construction.
        Panel.SetActive(false);
        Name = new SceneObject("Name", Panel).AddComponent(new UiText());
        Picture = new SceneObject("Picture", Panel).AddComponent(new UiImage());
        PlayButton = new SceneObject("Play", Panel);
        BuyButton = new SceneObject("Buy", Panel);
        // The price label is a child of the buy button and disappears with it.
        PriceLabel = new SceneObject("Price", BuyButton).AddComponent(new UiText());
        Lock = new SceneObject("Lock", Panel);
        Insufficient = new SceneObject("InsufficientCoins", canvas);
        Insufficient.SetActive(false);

        // The arrays run in parallel: index i has to mean the same character in the objects, the
        // pictures and the names. They are all built from Count to keep their lengths equal.
        Carousel = Panel.AddComponent(new CharacterSelection
        {
            characters = characters,
            dogpics = [.. Enumerable.Range(0, Count).Select(i => new Sprite($"animal{i}"))],
            catNames = [.. Enumerable.Range(0, Count).Select(i => $"Animal {i}")],
            Names = Name,
            dogImages = Picture,
            playerSelected = startAt,
        });
        Menu = Panel.AddComponent(new MainMenuController { characterSelectionPannel = Panel });
        Buy = Panel.AddComponent(new BuyCharacter
        {
            playButton = PlayButton,
            buyButton = BuyButton,
            LockImage = Lock,
            buyButtonText = PriceLabel,
            insufficentCashPanel = Insufficient,
        });
        // The camera hangs under the root and not under the panel, so it keeps running when the
        // panel closes and can react to that.
        Camera = new SceneObject("MenuCamera", root).AddComponent(new SelectionCamera { offset = new Vector3(0f, 2f, -5f), characterSelection = Carousel });

        // The tree must be finished by now, since the template simply returns the root built
        // above.
        Engine.Instantiate(new ObjectTemplate("Menu", () => root));
    }

    public MemoryPrefsStore Store { get; } = new();
    public Engine Engine { get; }
    public AudioSource[] Sounds { get; } = new AudioSource[Count];
    public SceneObject Panel { get; }
    public UiText Name { get; }
    public UiImage Picture { get; }
    public SceneObject PlayButton { get; }
    public SceneObject BuyButton { get; }
    public UiText PriceLabel { get; }
    public SceneObject Lock { get; }
    public SceneObject Insufficient { get; }
    public CharacterSelection Carousel { get; }
    public MainMenuController Menu { get; }
    public BuyCharacter Buy { get; }
    public SelectionCamera Camera { get; }

    /// <summary>
    /// Writing here changes only the stored choice and doesn't move the carousel's playerSelected.
    /// The default of -99 names no character, so a missing entry can't be mistaken for the first
    /// one, 0.
    /// </summary>
    public int Selected
    {
        get => Store.GetInt("CharacterSelection", -99);
        set => Store.SetInt("CharacterSelection", value);
    }

    /// <summary>
    /// A write goes to the store alone, and a missing balance reads as 0.
    /// </summary>
    public int Coins
    {
        get => Store.GetInt("Coins", 0);
        set => Store.SetInt("Coins", value);
    }

    /// <summary>Opens the panel and lets one frame redraw it.</summary>
    public void Open()
    {
        Panel.SetActive(true);
        Engine.RunFrame();
    }

    public void Dispose() => Engine.Dispose();
}
