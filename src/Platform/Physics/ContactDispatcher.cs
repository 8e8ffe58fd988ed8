using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Physics;

/// <summary>
/// Delivers the contact calls of a physics step, on the main thread, after the step. Each event goes to both sides:
/// to every enabled component, on an active object, of the side's collider object and, if it is another object, of
/// the object owning the side's body; the argument is the other side. Components that override no contact call are
/// skipped. Before every call the receiver and, for enter, stay and collision calls, both colliders are checked again,
/// so a call that disables, deactivates or destroys either side cuts the rest of that side's calls short. Events made
/// during the dispatch (the exits of a collider just disabled) wait for the next one.
/// </summary>
internal sealed class ContactDispatcher(Engine engine)
{
    private List<ContactEvent> pending = new();
    private List<ContactEvent> sending = new();

    public int PendingCount => pending.Count;

    public void Add(in ContactEvent contact) => pending.Add(contact);

    public void Dispatch()
    {
        if (pending.Count == 0)
            return;
        (pending, sending) = (sending, pending);
        try
        {
            // A component enabled during this step gets its start call before its first contact call.
            engine.Lifecycle.RunPendingStarts();
            for (int i = 0; i < sending.Count; i++)
            {
                var contact = sending[i];
                Deliver(contact, sideA: true);
                Deliver(contact, sideA: false);
            }
        }
        finally
        {
            sending.Clear();
        }
    }

    /// <summary>Drops everything queued (the world shuts down).</summary>
    public void Clear()
    {
        pending.Clear();
        sending.Clear();
    }

    private void Deliver(in ContactEvent contact, bool sideA)
    {
        var self = sideA ? contact.A : contact.B;
        var owner = sideA ? contact.OwnerA : contact.OwnerB;
        var selfObject = self.SceneObject;
        Collision? collision = null;
        DeliverTo(selfObject, contact, sideA, ref collision);
        if (owner is not null && !ReferenceEquals(owner, selfObject))
            DeliverTo(owner, contact, sideA, ref collision);
    }

    private void DeliverTo(SceneObject target, in ContactEvent contact, bool sideA, ref Collision? collision)
    {
        var components = target.Components;
        int count = components.Count; // Components added by a call wait for the next event.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if ((component.Callbacks & ComponentCallbacks.Contacts) == 0)
                continue;
            if (!StillDue(contact) || !target.ActiveInHierarchy || !target.IsAlive)
                return;
            if (component.Phase != ComponentPhase.Started || !component.EnableCallsInEffect || component.DestroyRequested)
                continue;
            if (contact.Kind == ContactKind.TriggerStay && (component.SwitchedOffCalls & RepeatedCalls.TriggerStay) != 0)
                continue;
            var other = sideA ? contact.B : contact.A;
            try
            {
                switch (contact.Kind)
                {
                    case ContactKind.TriggerEnter:
                        component.CallOnTriggerEnter(other);
                        break;
                    case ContactKind.TriggerStay:
                        component.CallOnTriggerStay(other);
                        break;
                    case ContactKind.TriggerExit:
                        component.CallOnTriggerExit(other);
                        break;
                    case ContactKind.CollisionEnter:
                        collision ??= MakeCollision(contact, sideA);
                        component.CallOnCollisionEnter(collision);
                        break;
                }
            }
            catch (Exception ex) when (ex is not ComponentException)
            {
                engine.ReportComponentError(component, CallName(contact.Kind), ex);
                if (contact.Kind == ContactKind.TriggerStay)
                    engine.Errors.SwitchOff(component, RepeatedCalls.TriggerStay, CallName(contact.Kind)); // It would fail every step of the overlap.
            }
        }
    }

    /// <summary>Enter, stay and collision calls only make sense while both colliders are still in play; an exit always goes out.</summary>
    private static bool StillDue(in ContactEvent contact) =>
        contact.Kind == ContactKind.TriggerExit || (contact.A.IsActiveAndEnabled && contact.B.IsActiveAndEnabled);

    private static Collision MakeCollision(in ContactEvent contact, bool sideA)
    {
        // The stored normal points from A toward B; each side is told the direction from the other side toward itself.
        return sideA
            ? new Collision(contact.B, contact.BodyB, contact.Point, -contact.Normal, contact.VelocityA - contact.VelocityB)
            : new Collision(contact.A, contact.BodyA, contact.Point, contact.Normal, contact.VelocityB - contact.VelocityA);
    }

    private static string CallName(ContactKind kind) => kind switch
    {
        ContactKind.TriggerEnter => "trigger entry",
        ContactKind.TriggerStay => "trigger stay",
        ContactKind.TriggerExit => "trigger exit",
        _ => "collision entry",
    };
}
