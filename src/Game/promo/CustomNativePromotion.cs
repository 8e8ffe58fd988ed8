using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Promo;

/// <summary>
/// What the small and the full cross-promotion share: the list they show, found in the registry's parsers, and
/// copies of that parser's links and icons, refreshed whole (a parser still downloading is read as it stands).
/// Links open only through the device's safe opener. Main thread only.
/// </summary>
public abstract class CustomNativePromotion : Component
{
    public CustomPrmotionalListNo customPrmotionalListNo;

    /// <summary>One icon slot per promoted game, in game order; at least as many as the parser has icons.</summary>
    public UiImage?[] GameImageArray = [];

    public SceneObject? IconObject;

    private int listNoToGo;
    private string GenaricURL = string.Empty;
    private string Game1UrlWithoutInternet = string.Empty;
    private string Game2UrlWithoutInternet = string.Empty;
    private string Game3UrlWithoutInternet = string.Empty;
    private string Game4UrlWithoutInternet = string.Empty;
    private string Game5UrlWithoutInternet = string.Empty;

    /// <summary>The list index in use: the designer's list when it is one of the two, else the one used before.</summary>
    public int ListInUse => listNoToGo;

    /// <summary>The link of the game on screen, or the one opened last.</summary>
    public string CurrentLink => GenaricURL;

    /// <summary>Opens link <paramref name="id"/> + 1 for ids 0 to 3; the fifth game is reached only from the rotating icon.</summary>
    public void ShowGameWithId(int id)
    {
        if (id is < 0 or > 3)
            return;
        GenaricURL = Link(id + 1);
        Engine.Device.OpenUrl(GenaricURL);
    }

    /// <summary>Takes the designer's list if it is one, then copies the parser's data; false (and an error in the log) when it cannot.</summary>
    protected bool TakeListAndFill()
    {
        if (customPrmotionalListNo is CustomPrmotionalListNo.ListNo1 or CustomPrmotionalListNo.ListNo2)
            listNoToGo = (int)customPrmotionalListNo;
        return RecheckForData();
    }

    /// <summary>Copies the parser's links and icons (and what a subclass adds); false, with an error logged, when the parser or a slot is missing.</summary>
    protected bool RecheckForData()
    {
        if (Parser() is not { } parser)
        {
            Engine.Log.Error($"{GetType().Name}: promotion list {listNoToGo} has no parser in the registry.");
            return false;
        }
        Game1UrlWithoutInternet = parser.Game1UrlWithoutInternet;
        Game2UrlWithoutInternet = parser.Game2UrlWithoutInternet;
        Game3UrlWithoutInternet = parser.Game3UrlWithoutInternet;
        Game4UrlWithoutInternet = parser.Game4UrlWithoutInternet;
        Game5UrlWithoutInternet = parser.Game5UrlWithoutInternet;
        var icons = parser.GameImageArray;
        if (GameImageArray.Length < icons.Length)
        {
            Engine.Log.Error($"{GetType().Name}: {GameImageArray.Length} icon slots for the {icons.Length} icons of promotion list {listNoToGo}.");
            return false;
        }
        for (int i = 0; i < icons.Length; i++)
        {
            if (GameImageArray[i] is { } slot)
                slot.Sprite = icons[i]?.Sprite;
        }
        return CopyMore(parser);
    }

    /// <summary>What a subclass copies beyond links and icons; false when it cannot.</summary>
    protected virtual bool CopyMore(JsonParsing parser) => true;

    protected bool HasIcon(int slot) => slot < GameImageArray.Length && GameImageArray[slot]?.Sprite is not null;

    /// <summary>Link <paramref name="game"/> (1 to 5) as last copied.</summary>
    protected string Link(int game) => game switch
    {
        1 => Game1UrlWithoutInternet,
        2 => Game2UrlWithoutInternet,
        3 => Game3UrlWithoutInternet,
        4 => Game4UrlWithoutInternet,
        _ => Game5UrlWithoutInternet,
    };

    protected void PointAt(int game) => GenaricURL = Link(game);

    protected void OpenCurrent()
    {
        Engine.Log.Info("GenaricURL" + GenaricURL);
        Engine.Device.OpenUrl(GenaricURL);
    }

    private JsonParsing? Parser()
    {
        var parsers = CustomCrossPromotionalReferenceContainer.Instance?.jsonParsersArray;
        return parsers is not null && listNoToGo < parsers.Length && parsers[listNoToGo] is { IsAlive: true } parser ? parser : null;
    }
}
