/*
 * Turns the notification schedule into indented UTF-8 JSON and back, keeping no state and leaving
 * disk access to the caller. NotificationService calls Write whenever its schedule changes and
 * then stores the buffer's bytes; it calls TryRead once, while it is being constructed. A null
 * answer from TryRead means success, and any text makes the service move the file aside and start
 * empty. Property names must match in both methods.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pawsome.Platform.Notifications;

/// <summary>
/// The text form of the pending notifications: {"notifications":[{"id":..,"title":..,"text":..,"group":..,
/// "fireTime":"ISO 8601 UTC","smallIcon":..,"largeIcon":..,"number":n or null,"reschedule":bool}]}. Pure functions.
/// </summary>
internal static class NotificationsFile
{
    public static void Write(IReadOnlyList<(GameNotification Notification, bool Reschedule)> entries, ArrayBufferWriter<byte> output)
    {
        // The service passes the same buffer on each save, so without this the new JSON would
        // follow the previous one.
        output.Clear();
        // The file is read by people too: apostrophes and plus signs stay as they are rather than as \u escapes.
        using var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        writer.WriteStartObject();
        writer.WriteStartArray("notifications");
        foreach (var (n, reschedule) in entries)
        {
            writer.WriteStartObject();
            writer.WriteNumber("id", n.Id);
            writer.WriteString("title", n.Title);
            writer.WriteString("text", n.Text);
            writer.WriteString("group", n.Group);
            // Keeps the full tick precision: 14:00 at +02:00 is written as 12:00:00.0000000+00:00
            // and reads back as the same moment.
            writer.WriteString("fireTime", n.FireTime.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("smallIcon", n.SmallIcon);
            writer.WriteString("largeIcon", n.LargeIcon);
            if (n.Number is { } number)
                writer.WriteNumber("number", number);
            else
                writer.WriteNull("number");
            writer.WriteBoolean("reschedule", reschedule);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>Reads the file's entries, or answers why it cannot (then nothing is read).</summary>
    public static string? TryRead(byte[] bytes, List<(GameNotification Notification, bool Reschedule)> entries)
    {
        entries.Clear();
        try
        {
            using var document = JsonDocument.Parse(bytes);
            // The kind is tested first because TryGetProperty throws on a root that is not an
            // object.
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("notifications", out var list)
                || list.ValueKind != JsonValueKind.Array)
                return "it holds no list of notifications";
            foreach (var item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object)
                    return "an entry is not an object";
                // A missing property throws, except for number, which becomes null when absent or
                // not numeric. A JSON null text becomes empty, but a null fireTime fails to parse.
                // A time without an offset is taken as UTC.
                var notification = new GameNotification
                {
                    Id = item.GetProperty("id").GetInt32(),
                    Title = item.GetProperty("title").GetString() ?? string.Empty,
                    Text = item.GetProperty("text").GetString() ?? string.Empty,
                    Group = item.GetProperty("group").GetString() ?? string.Empty,
                    FireTime = DateTimeOffset.Parse(item.GetProperty("fireTime").GetString() ?? string.Empty, CultureInfo.InvariantCulture,
                        DateTimeStyles.AssumeUniversal),
                    SmallIcon = item.GetProperty("smallIcon").GetString() ?? string.Empty,
                    LargeIcon = item.GetProperty("largeIcon").GetString() ?? string.Empty,
                    Number = item.TryGetProperty("number", out var number) && number.ValueKind == JsonValueKind.Number ? number.GetInt32() : null,
                };
                entries.Add((notification, item.GetProperty("reschedule").GetBoolean()));
            }
            return null;
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // Entries parsed before the failing one are dropped too: if the third has a malformed
            // fireTime, the first two are not kept.
            entries.Clear();
            return ex.Message;
        }
    }
}
