/*
 * Feeds 10,000 generated texts to one JsonParsing component and checks that each document either
 * replaces its whole set of fields or leaves them alone. DocumentGen makes the texts, by building
 * JSON from known keys and perhaps damaging it, or from plain noise. Before each sample Reset
 * marks the fields, so the marks that remain afterwards can be compared with what the two Apply
 * methods returned.
 */
using System.Text.Json;
using CsCheck;
using Pawsome.Game.Promo;
using Pawsome.Game.Tests.Ads;

namespace Pawsome.Game.Tests.Promo;

/// <summary>The links and names documents over generated hostile texts: never an exception, never a document taken in part.</summary>
public sealed class PromoDocumentPropertyTests : IDisposable
{
    /// <summary>
    /// The generators cannot spell this word as a value, so a field that still holds it was not
    /// written.
    /// </summary>
    private const string Untouched = "untouched";

    private readonly AdsScene ads = new();
    private readonly JsonParsing parser;

    public PromoDocumentPropertyTests()
    {
        ads.Start(withFlags: false);
        parser = ads.Add("JsonParsing", new JsonParsing());
        ads.Frame();
    }

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Static fields are initialised in text order and DocumentGen reads this one as it is built,
    /// so it must stay above it. Keys may come later because Build reads it only when a sample is
    /// drawn.
    /// </summary>
    private static readonly Gen<string> ValueGen =
        Gen.OneOf(Gen.Const("https://example.com/x"), Gen.Const("{\"nested\":1}"), Gen.String[Gen.Char["ab{}\"\\:/\uD800"], 0, 12]);

    /// <summary>A document of some of the keys with text values (sometimes a number or null), maybe damaged, or noise.</summary>
    private static readonly Gen<string> DocumentGen =
        Gen.OneOf(
            Gen.Select(Gen.Int[0, 11].Array[0, 10], ValueGen.Array[10], Gen.Int[0, 4], Gen.Int[0, 300], Gen.Char["{}\",:\\\uDC00"])
                .Select((keys, values, damage, at, c) => Damage(Build(keys, values), damage, at, c)),
            Gen.String[Gen.Char["{}[]\":,\\ aGameurl1Name0\uD800"], 0, 60]);

    /// <summary>
    /// The key indexes are drawn from 0 to 11 in DocumentGen, so a key added here is not tried
    /// until that range grows too.
    /// </summary>
    private static readonly string[] Keys =
        ["Gameurl1", "Gameurl2", "Gameurl3", "Gameurl4", "GameName1", "GameDesc1", "GameName2", "GameDesc2", "GameName3", "GameDesc3", "GameName4", "GameDesc4"];

    [Fact]
    public void Hostile_documents_never_throw_and_are_taken_whole_or_not_at_all()
    {
        // Runs on one thread because the samples share the parser and its fields.
        DocumentGen.Sample(text =>
        {
            Reset();
            bool linksTaken = parser.ApplyLinksDocument(text);
            bool namesTaken = parser.ApplyNamesDocument(text);

            // Only four links are compared, because Reset marks only four.
            string[] links = parser.GameLinks[..4];
            string[] names = [.. parser.gameNames, .. parser.gameDescriptions];
            // Each pair of assertions rules out a mixture. If one of four links were replaced,
            // Contains would be true and All false, so a returned true fails on the first check
            // and a returned false on the second.
            Assert.Equal(linksTaken, !links.Contains(Untouched));
            Assert.Equal(!linksTaken, links.All(link => link == Untouched));
            Assert.Equal(namesTaken, !names.Contains(Untouched));
            Assert.Equal(!namesTaken, names.All(name => name == Untouched));
        }, iter: 10_000, threads: 1);
    }

    private void Reset()
    {
        parser.Game1UrlWithoutInternet = parser.Game2UrlWithoutInternet = parser.Game3UrlWithoutInternet = parser.Game4UrlWithoutInternet = Untouched;
        parser.gameNames = [Untouched, Untouched, Untouched, Untouched];
        parser.gameDescriptions = [Untouched, Untouched, Untouched, Untouched];
    }

    private static string Build(int[] keys, string[] values)
    {
        var document = new Dictionary<string, object?>();
        // Positions 5 and 6 get a number and a null, so values of the wrong kind need at least six
        // keys. A key drawn twice keeps its later value, and ten values always cover the ten keys
        // at most.
        for (int i = 0; i < keys.Length; i++)
            document[Keys[keys[i]]] = (i % 7) switch { 5 => 12, 6 => null, _ => values[i] };
        try
        {
            return JsonSerializer.Serialize(document);
        }
        catch (ArgumentException)
        {
            // A lone surrogate cannot be written as JSON; such a text goes in raw.
            return "{\"" + Keys[0] + "\":\"" + string.Concat(values) + "\"}";
        }
    }

    private static string Damage(string text, int damage, int at, char c)
    {
        // The remainder keeps the position inside the text: 300 in a text of 7 characters gives 6.
        // Empty text is handled apart, since a remainder by zero would throw. Damage 0 and 4 both
        // leave the text whole.
        int i = text.Length == 0 ? 0 : at % text.Length;
        return damage switch
        {
            1 => text[..i],
            2 when text.Length > 0 => text.Remove(i, 1),
            3 => text.Insert(i, c.ToString()),
            _ => text,
        };
    }
}
