using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// "Toast": the menu's short message, a dark pill with a line of text between a panel's title and its buttons,
/// over every panel but the loading panel; the pointer goes through it. Hidden until something has a message.
/// </summary>
public static class MenuToastBuilder
{
    public const string Name = "Toast";

    public static MenuToast Build(SceneObject canvas)
    {
        var toast = UiFactory.Element(canvas, Name, MenuLayout.Top, new Vector2(0f, 142f), new Vector2(640f, 62f));
        var background = UiFactory.Image(toast, new UiColor(0.1f, 0.07f, 0.05f, 0.85f), UiSprites.RoundedBar);
        background.RaycastTarget = false;
        var text = UiFactory.Label(toast, "Text", MenuLayout.Centre, Vector2.Zero, new Vector2(600f, 52f), string.Empty, 30, outline: false);
        text.RaycastTarget = false;
        toast.SetActive(false);
        return toast.AddComponent(new MenuToast { text = text, background = background });
    }
}
