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
    /// Reads a whole file into <paramref name="data"/>. Answers nothing on success, or why the text is not a data
    /// file; <paramref name="data"/> is then left empty. Absent sections are empty; other top-level keys are ignored.
    /// </summary>
    public static string? TryRead(ReadOnlyMemory<byte> utf8, PrefsData data)
    {
        data.Clear();
        // A text editor may have put a byte-order mark in front; it is not part of the JSON.
        if (utf8.Span.StartsWith(Utf8ByteOrderMark))
            utf8 = utf8[Utf8ByteOrderMark.Length..];
        if (!System.Text.Unicode.Utf8.IsValid(utf8.Span))
            return "not UTF-8 text";
        string? problem;
        try
        {
            using var document = JsonDocument.Parse(utf8);
            problem = Read(document.RootElement, data);
        }
        catch (JsonException ex)
        {
            problem = $"not valid JSON: {ex.Message}";
        }
        if (problem is not null)
            data.Clear();
        return problem;
    }

    private static string? Read(JsonElement root, PrefsData data)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return $"the file holds a JSON {Describe(root.ValueKind)}, not an object";

        foreach (var section in root.EnumerateObject())
        {
            bool known = section.Name is IntSection or FloatSection or StringSection;
            if (!known)
                continue;
            if (section.Value.ValueKind != JsonValueKind.Object)
                return $"the section \"{section.Name}\" is a JSON {Describe(section.Value.ValueKind)}, not an object";

            foreach (var entry in section.Value.EnumerateObject())
            {
                string? problem = section.Name switch
                {
                    IntSection => ReadInt(entry, data),
                    FloatSection => ReadFloat(entry, data),
                    _ => ReadString(entry, data),
                };
                if (problem is not null)
                    return $"the {section.Name} entry \"{entry.Name}\" {problem}";
            }
        }
        return null;
    }

    private static string? ReadInt(JsonProperty entry, PrefsData data)
    {
        if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
            return "is not a 32-bit integer";
        data.SetInt(entry.Name, value);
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
        data.SetFloat(entry.Name, value);
        return null;
    }

    private static string? ReadString(JsonProperty entry, PrefsData data)
    {
        if (entry.Value.ValueKind != JsonValueKind.String)
            return "is not a string";
        data.SetString(entry.Name, entry.Value.GetString()!);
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
        _ => "value",
    };
}
