using System.Numerics;
using Pawsome.Content.Characters;
using Pawsome.Content.Ui;
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// The character panel, "CharacterPanel": the shown animal stands in the yard in the middle of the screen, with
/// "PreviousButton" and "NextButton" either side, "NameText" above, its "Portrait" at the left, "LockImage" over
/// it while it is not owned, and at the bottom either "SelectButton" (owned) or "BuyButton" labelled with the price.
/// "BackButton" returns to the main panel; "CoinBar/CoinsText" shows the balance.
/// </summary>
public static class CharacterPanelBuilder
{
    public const string PanelName = "CharacterPanel";

    /// <summary>
    /// Builds the panel and fills in the carousel on the canvas; the panel's <see cref="BuyCharacter"/> still needs its
    /// insufficient-coins panel.
    /// </summary>
    public static SceneObject Build(SceneObject canvas, MainMenuController menu, CharacterSelection carousel, MenuYardObjects yard)
    {
        var panel = MenuLayout.Panel(canvas, PanelName);
        UiFactory.Label(panel, "Title", MenuLayout.Top, new Vector2(0f, 55f), new Vector2(700f, 70f), "Choose your animal", 52);
        var name = UiFactory.Label(panel, "NameText", MenuLayout.Top, new Vector2(0f, 130f), new Vector2(500f, 64f), string.Empty, 46);
        CoinBarBuilder.Build(panel, MenuLayout.TopRight, new Vector2(-150f, 55f), everyFrame: true);
        UiFactory.SilentButton(panel, "BackButton", MenuLayout.TopLeft, MenuLayout.BackButtonOffset, MenuLayout.BackButtonSize, "Back", menu.BackFromCharacterSelection);

        var portraitFrame = UiFactory.Element(panel, "PortraitFrame", new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(210f, 210f));
        UiFactory.Image(portraitFrame, MenuLayout.PanelBlue, UiSprites.RoundedPanel);
        var portrait = UiFactory.Element(portraitFrame, "Portrait", MenuLayout.Centre, Vector2.Zero, new Vector2(180f, 180f));
        var picture = UiFactory.Image(portrait, UiColor.White, UiSprites.AnimalPortrait(carousel.playerSelected));
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;

        var lockImage = UiFactory.Decoration(panel, "LockImage", MenuLayout.Centre, new Vector2(0f, -150f), new Vector2(80f, 96f), UiColor.White, UiSprites.Lock);

        // The carousel's steps click by themselves; the spot under the shown animal follows each step.
        var spots = yard.Spots.GetComponent<ModelController>()!;
        UiFactory.SilentButton(panel, "PreviousButton", MenuLayout.Centre, new Vector2(-330f, 20f), new Vector2(96f, 96f), "<", () =>
        {
            carousel.PreviousCharacter();
            ShowSpot(spots, yard, carousel.playerSelected);
        });
        UiFactory.SilentButton(panel, "NextButton", MenuLayout.Centre, new Vector2(330f, 20f), new Vector2(96f, 96f), ">", () =>
        {
            carousel.NextCharacter();
            ShowSpot(spots, yard, carousel.playerSelected);
        });

        var select = UiFactory.SilentButton(panel, "SelectButton", MenuLayout.Bottom, new Vector2(0f, -85f), new Vector2(300f, 90f), "Select", menu.characterSelecte);
        var buy = panel.AddComponent(new BuyCharacter
        {
            playButton = select.SceneObject,
            LockImage = lockImage,
        });
        // Buying makes no click of its own.
        var buyButton = UiFactory.SilentButton(panel, "BuyButton", MenuLayout.Bottom, new Vector2(0f, -85f), new Vector2(300f, 90f), "0", buy.BuyPlayer);
        UiFactory.Decoration(buyButton.SceneObject, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(48f, 48f), MenuLayout.Gold, UiSprites.Coin);
        buyButton.SceneObject.SetActive(false);
        buy.buyButton = buyButton.SceneObject;
        buy.buyButtonText = UiFactory.ButtonLabel(buyButton);

        carousel.characters = yard.Animals;
        carousel.catNames = [.. CharacterTemplates.Animals.Select(a => a.Name)];
        carousel.dogpics = [.. Enumerable.Range(0, CharacterTemplates.Count).Select(i => new Sprite(UiSprites.AnimalPortrait(i)))];
        carousel.Names = name;
        carousel.dogImages = picture;
        return panel;
    }

    private static void ShowSpot(ModelController spots, MenuYardObjects yard, int shown)
    {
        if ((uint)shown < (uint)yard.Spots.Children.Count)
            spots.EnableModel(yard.Spots.Children[shown].Transform);
    }
}
