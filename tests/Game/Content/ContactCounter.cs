namespace Pawsome.Game.Tests.Content;

/// <summary>
/// Counts the bodies that come into contact with the object it is on, into its own count or into a shared one: the
/// physics makes room for each new contact, so the allocation tests take one as a change, not a steady frame.
/// </summary>
internal sealed class ContactCounter : Platform.Scenes.Component
{
    public ContactCounter? Shared;

    public int Count { get; private set; }

    protected override void OnCollisionEnter(Platform.Physics.Collision collision)
    {
        if (Shared is not null)
            Shared.Count++;
        else
            Count++;
    }
}
