using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pawsome.Platform.Analytics;

/// <summary>Turns one report into its line of analytics.jsonl: a single JSON object, no line breaks inside.</summary>
internal static class AnalyticsLineWriter
{
    public static string ToJson(AnalyticsEvent report)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            if (report.Kind == AnalyticsEventKind.Progression)
            {
                json.WriteString("type", "progression");
                json.WriteString("status", StatusText(report.Status));
                json.WriteString("p1", report.P1);
                json.WriteString("p2", report.P2);
                json.WriteString("p3", report.P3);
            }
            else
            {
                json.WriteString("type", "design");
                json.WriteString("id", report.Id);
                json.WritePropertyName("value");
                WriteValue(json, report.Value);
            }
            json.WriteString("utc", report.Utc.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    public static string StatusText(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "start",
        ProgressionStatus.Complete => "complete",
        ProgressionStatus.Fail => "fail",
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
    };

    /// <summary>
    /// A value is always written as a floating-point number (3 as 3.0) so readers see the same type every time; a
    /// value that JSON cannot hold (not a number, infinite) is written as null rather than breaking the line.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter json, double value)
    {
        if (!double.IsFinite(value))
        {
            json.WriteNullValue();
            return;
        }
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.AsSpan().IndexOfAny(".Ee") < 0)
            text += ".0";
        json.WriteRawValue(text);
    }
}
