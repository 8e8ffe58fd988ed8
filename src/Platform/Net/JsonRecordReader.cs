using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Pawsome.Platform.Net;

/// <summary>
/// Fills a plain record from one JSON object: each key sets the public field or settable property of exactly the same
/// name (case-sensitive); keys without a member are skipped, and members without a key keep the value the record
/// already has. A value must fit its member's type as JSON (a string for a string, true or false for a bool, a number
/// for a number; no conversions). Failures throw <see cref="JsonRecordException"/> so a caller can log and go on.
/// Any thread; a record type's members are looked up once.
/// </summary>
public static class JsonRecordReader
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, RecordMember>> MembersByType = new();

    private static readonly JsonSerializerOptions ValueOptions = new()
    {
        PropertyNameCaseInsensitive = false,
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict,
    };

    /// <summary>A new record read from <paramref name="json"/>.</summary>
    public static T FromJson<T>(string json) where T : new()
    {
        var record = new T();
        object boxed = record;
        Fill(json, boxed);
        return (T)boxed;
    }

    /// <summary>Reads <paramref name="json"/> into an existing record; on failure the members set before the bad one keep their new values.</summary>
    public static void FromJsonOverwrite(string json, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.GetType().IsValueType)
            throw new ArgumentException("A value-type record would be filled as a copy; use FromJson for it.", nameof(record));
        Fill(json, record);
    }

    /// <summary>Like <see cref="FromJson{T}"/>, answering false with the reason instead of throwing.</summary>
    public static bool TryFromJson<T>(string json, out T record, out string error) where T : new()
    {
        try
        {
            record = FromJson<T>(json);
            error = string.Empty;
            return true;
        }
        catch (JsonRecordException ex)
        {
            record = new T();
            error = ex.Message;
            return false;
        }
    }

    private static void Fill(string json, object record)
    {
        if (json is null)
            throw new JsonRecordException("There is no document to read.");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            throw new JsonRecordException($"The document is not valid JSON: {ex.Message}", ex);
        }
        catch (ArgumentException ex)
        {
            // A text with a lone surrogate half cannot even be turned into UTF-8 for the parser.
            throw new JsonRecordException($"The document is not valid text: {ex.Message}", ex);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonRecordException($"The document is a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object.");

            var members = MembersOf(record.GetType());
            foreach (var entry in root.EnumerateObject())
            {
                if (members.TryGetValue(entry.Name, out var member))
                    member.Set(record, Convert(entry, member.Type));
            }
        }
    }

    private static object? Convert(JsonProperty entry, Type type)
    {
        if (entry.Value.ValueKind == JsonValueKind.Null && type.IsValueType && Nullable.GetUnderlyingType(type) is null)
            throw new JsonRecordException($"The key \"{entry.Name}\" is null, but its member holds a {type.Name}.");
        try
        {
            return entry.Value.Deserialize(type, ValueOptions);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new JsonRecordException(
                $"The key \"{entry.Name}\" holds a JSON {entry.Value.ValueKind.ToString().ToLowerInvariant()}, which does not fit its member of type {type.Name}.", ex);
        }
    }

    private static Dictionary<string, RecordMember> MembersOf(Type type) =>
        MembersByType.GetOrAdd(type, static t =>
        {
            var members = new Dictionary<string, RecordMember>(StringComparer.Ordinal);
            foreach (var field in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!field.IsInitOnly && !field.IsLiteral)
                    members[field.Name] = new RecordMember(field.FieldType, field.SetValue);
            }
            foreach (var property in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
                    members[property.Name] = new RecordMember(property.PropertyType, property.SetValue);
            }
            return members;
        });

    private sealed record RecordMember(Type Type, Action<object, object?> Set);
}
