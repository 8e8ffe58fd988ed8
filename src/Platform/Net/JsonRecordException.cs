namespace Pawsome.Platform.Net;

/// <summary>A document could not be read into a record: not JSON, not an object, or a value of the wrong type for its member.</summary>
public sealed class JsonRecordException : Exception
{
    public JsonRecordException(string message)
        : base(message)
    {
    }

    public JsonRecordException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public JsonRecordException()
    {
    }
}
