namespace Pawsome.Platform.Scenes;

/// <summary>The calls the clock repeats on its own, which are switched off for a component after their first error.</summary>
[Flags]
internal enum RepeatedCalls
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    TriggerStay = 8,
}
