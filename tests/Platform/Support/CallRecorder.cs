/*
 * Turns the engine's callbacks into lines of text in a list the caller passes in. Recorders given
 * the same list write into one sequence, so a test can check the order of calls across components
 * as well as within one.
 */
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Support;

/// <summary>A component that writes every engine call it gets into a shared journal, as "name:call".</summary>
public class CallRecorder : Component
{
    public CallRecorder(List<string> journal, string label)
    {
        Journal = journal;
        Label = label;
    }

    public List<string> Journal { get; }

    public string Label { get; }

    public Action<CallRecorder>? OnCreateAction { get; set; }

    public Action<CallRecorder>? OnUpdateAction { get; set; }

    protected override void OnCreate()
    {
        Journal.Add($"{Label}:create");
        // Runs after the entry is added, so whatever the action sets off is journaled behind this
        // create.
        OnCreateAction?.Invoke(this);
    }

    protected override void OnEnable() => Journal.Add($"{Label}:enable");

    protected override void OnDisable() => Journal.Add($"{Label}:disable");

    protected override void OnStart() => Journal.Add($"{Label}:start");

    protected override void Update()
    {
        Journal.Add($"{Label}:update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add($"{Label}:late");

    protected override void FixedUpdate() => Journal.Add($"{Label}:step");

    protected override void OnTriggerEnter(Collider other) => Journal.Add($"{Label}:enter");

    protected override void OnDestroy() => Journal.Add($"{Label}:destroy");

    /// <summary>
    /// Matches the whole entry, so label "a" does not count "ab:update", but recorders sharing both
    /// journal and label are counted together.
    /// </summary>
    public int Count(string call) => Journal.Count(e => e == $"{Label}:{call}");
}
