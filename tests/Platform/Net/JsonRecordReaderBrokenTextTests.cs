/*
 * Feeds the JSON record reader texts holding an unpaired surrogate and expects the ordinary
 * failure instead of some other exception.
 */
using Pawsome.Platform.Net;

namespace Pawsome.Platform.Tests.Net;

public sealed class JsonRecordReaderBrokenTextTests
{
    private sealed class Record
    {
        public string Name = "kept";
    }

    // Made here, not passed in: a lone surrogate does not survive the test runner's handling of case data.
    private static string BrokenText(int which)
    {
        string low = ((char)0xDC00).ToString(), high = ((char)0xD800).ToString();
        // The stray half sits inside a value, forms the whole text or splits a key, so the result
        // can't hinge on where it stands.
        return which switch
        {
            0 => "{\"Name\":\"" + low + "\"}",
            1 => high,
            _ => "{\"Na" + high + "me\":1}",
        };
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_text_that_is_not_whole_UTF16_fails_like_any_unreadable_document(int which)
    {
        string text = BrokenText(which);
        Assert.False(JsonRecordReader.TryFromJson<Record>(text, out var record, out string error));
        // After a failure the out record is still an instance with its initial values, not null.
        Assert.Equal("kept", record.Name);
        Assert.NotEmpty(error);
        Assert.Throws<JsonRecordException>(() => JsonRecordReader.FromJson<Record>(text));
    }
}
