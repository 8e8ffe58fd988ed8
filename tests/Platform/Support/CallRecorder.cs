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

    protected internal override void OnCreate()
    {
        Journal.Add($"{Label}:create");
        OnCreateAction?.Invoke(this);
    }

    protected internal override void OnEnable() => Journal.Add($"{Label}:enable");

    protected internal override void OnDisable() => Journal.Add($"{Label}:disable");

    protected internal override void OnStart() => Journal.Add($"{Label}:start");

    protected internal override void Update()
    {
        Journal.Add($"{Label}:update");
        OnUpdateAction?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{Label}:late");

    protected internal override void FixedUpdate() => Journal.Add($"{Label}:step");

    protected internal override void OnTriggerEnter(Collider other) => Journal.Add($"{Label}:enter");

    protected internal override void OnDestroy() => Journal.Add($"{Label}:destroy");

    public int Count(string call) => Journal.Count(e => e == $"{Label}:{call}");
}
