using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Physics;

/// <summary>Records every contact call it gets, with the step it came in; hooks let a test act from inside a call.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<(string Kind, Collider Other)> Calls = new();
    public readonly List<Collision> Collisions = new();
    public Action<ContactLog, Collider>? OnEnter;
    public Action<ContactLog, Collider>? OnStay;

    public int Count(string kind) => Calls.Count(c => c.Kind == kind);

    public IEnumerable<string> Kinds => Calls.Select(c => c.Kind);

    /// <summary>The calls with consecutive stays folded into one, e.g. "enter stay exit".</summary>
    public string Story()
    {
        var folded = new List<string>();
        foreach (var (kind, _) in Calls)
        {
            if (kind == "stay" && folded.Count > 0 && folded[^1] == "stay")
                continue;
            folded.Add(kind);
        }
        return string.Join(' ', folded);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Calls.Add(("enter", other));
        OnEnter?.Invoke(this, other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        Calls.Add(("stay", other));
        OnStay?.Invoke(this, other);
    }

    protected override void OnTriggerExit(Collider other) => Calls.Add(("exit", other));

    protected override void OnCollisionEnter(Collision collision)
    {
        Calls.Add(("collision", collision.Collider));
        Collisions.Add(collision);
    }
}
