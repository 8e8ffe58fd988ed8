namespace Pawsome.Platform.Tests.Support;

public static class TestEngines
{
    /// <summary>An engine with fixed 1/60 s frames, an in-memory store and component errors thrown at the test.</summary>
    public static Engine Create(int seed = 1) => new(new EngineOptions { ThrowComponentErrors = true, Seed = seed });
}
