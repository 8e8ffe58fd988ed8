using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Pawsome.Platform.Storage;

/// <summary>
/// The text form of the player's data: one JSON object with the sections "int", "float" and "string", each an object
/// of key to value. Floats are written in their shortest exact form, so they read back bit for bit; the values JSON
/// has no number for (NaN, the infinities) are written as the strings "NaN", "Infinity" and "-Infinity".
/// Pure functions; any thread.
/// </summary>
internal static class PrefsFile
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Writes <paramref name="data"/> into <paramref name="output"/> (cleared first).</summary>
    public static void Write(PrefsData data, ArrayBufferWriter<byte> output)
    {
        output.Clear();
        using var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();

        writer.WriteStartObject(IntSection);
        foreach (var pair in data.Ints)
            writer.WriteNumber(pair.Key, pair.Value);
        writer.WriteEndObject();

        writer.WriteStartObject(FloatSection);
        foreach (var pair in data.Floats)
        {
            if (float.IsFinite(pair.Value))
                writer.WriteNumber(pair.Key, pair.Value);
            else
                writer.WriteString(pair.Key, pair.Value.ToString(CultureInfo.InvariantCulture));
        }
        writer.WriteEndObject();

        writer.WriteStartObject(StringSection);
        foreach (var pair in data.Strings)
            writer.WriteString(pair.Key, pair.Value);
        writer.WriteEndObject();

        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Reads a whole file into <paramref name="data"/> (cleared first), keeping every entry that reads as its
    /// section's type. A file that is not a JSON object at all fills nothing and says why in
    /// <see cref="PrefsReadReport.FileProblem"/>; an entry or a section that cannot be read is left out and described
    /// in <see cref="PrefsReadReport.Rejected"/>, and the rest is kept. Absent sections are empty; other top-level keys
    /// are ignored. A key found in two sections is kept in both (see <see cref="PrefsData"/>).
    /// </summary>
    public static PrefsReadReport Read(ReadOnlyMemory<byte> utf8, PrefsData data)
    {
        data.Clear();
        var report = new PrefsReadReport();
        // A text editor may have put a byte-order mark in front; it is not part of the JSON.
        if (utf8.Span.StartsWith(Utf8ByteOrderMark))
            utf8 = utf8[Utf8ByteOrderMark.Length..];
        if (!System.Text.Unicode.Utf8.IsValid(utf8.Span))
        {
            report.FileProblem = "not UTF-8 text";
            return report;
        }
        try
        {
            using var document = JsonDocument.Parse(utf8);
            ReadRoot(document.RootElement, data, report);
        }
        catch (JsonException ex)
        {
            report.FileProblem = $"not valid JSON: {ex.Message}";
        }
        if (report.FileProblem is not null)
            data.Clear();
        return report;
    }

    private static void ReadRoot(JsonElement root, PrefsData data, PrefsReadReport report)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            report.FileProblem = $"the file holds a JSON {Describe(root.ValueKind)}, not an object";
            return;
        }

        foreach (var section in root.EnumerateObject())
        {
            bool known = section.Name is IntSection or FloatSection or StringSection;
            if (!known)
                continue;
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                report.Rejected.Add($"the section \"{section.Name}\" is a JSON {Describe(section.Value.ValueKind)}, not an object");
                continue;
            }

            foreach (var entry in section.Value.EnumerateObject())
            {
                string? problem = section.Name switch
                {
                    IntSection => ReadInt(entry, data),
                    FloatSection => ReadFloat(entry, data),
                    _ => ReadString(entry, data),
                };
                if (problem is not null)
                    report.Rejected.Add($"the {section.Name} entry \"{entry.Name}\" {problem}");
            }
        }
    }

    /// <summary>A whole number written with a fraction or an exponent (100.0, 1e2) is still that int.</summary>
    private static string? ReadInt(JsonProperty entry, PrefsData data)
    {
        if (entry.Value.ValueKind != JsonValueKind.Number)
            return $"is a JSON {Describe(entry.Value.ValueKind)}, not a 32-bit integer";
        if (!entry.Value.TryGetInt32(out int value))
        {
            if (!entry.Value.TryGetDouble(out double number) || number != Math.Floor(number) || number < int.MinValue || number > int.MaxValue)
                return $"is {entry.Value.GetRawText()}, not a 32-bit integer";
            value = (int)number;
        }
        data.Ints[entry.Name] = value;
        return null;
    }

    private static string? ReadFloat(JsonProperty entry, PrefsData data)
    {
        float value;
        switch (entry.Value.ValueKind)
        {
            case JsonValueKind.Number when entry.Value.TryGetSingle(out value) && float.IsFinite(value):
                break;
            case JsonValueKind.String when TryParseNonFinite(entry.Value.GetString(), out value):
                break;
            default:
                return "is not a float";
        }
        data.Floats[entry.Name] = value;
        return null;
    }

    private static string? ReadString(JsonProperty entry, PrefsData data)
    {
        if (entry.Value.ValueKind != JsonValueKind.String)
            return $"is a JSON {Describe(entry.Value.ValueKind)}, not a string";
        data.Strings[entry.Name] = entry.Value.GetString()!;
        return null;
    }

    private static bool TryParseNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "array",
        JsonValueKind.String => "string",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "boolean",
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "object",
        _ => "value",
    };
}
