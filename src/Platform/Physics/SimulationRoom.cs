using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Physics;

/// <summary>
/// Makes room ahead in the library's own bookkeeping of a new body: the set of its contacts, the list of the bodies it
/// touches and the set of bodies of its island (the library's piles of touching bodies; it keeps the islands of a
/// merge in a pool and hands them out again, so every island it uses was once a new body's). It starts them with room
/// for three and grows them inside the step whenever a body first touches more, or a pile gathers in an island that
/// never held so many. Hundreds of props falling onto each other kept that growing, a few hundred bytes at a time,
/// for hundreds of falls, as chance brought each island and body its largest pile. With the room made when a body
/// joins (about 2.5 KB a body), the step makes no garbage up to <see cref="ContactsPerBody"/> touching shapes per body
/// and <see cref="BodiesPerIsland"/> bodies in a pile. The library keeps these collections to itself (fields of
/// Jitter2 2.13); should a later version rename them, this logs once and leaves the bodies as the library made them.
/// Main thread only.
/// </summary>
internal sealed class SimulationRoom(GameLog log)
{
    /// <summary>Shapes a body may touch at once before its contact set grows.</summary>
    public const int ContactsPerBody = 32;

    /// <summary>Bodies a pile (an island: bodies touching each other) may hold before its set grows.</summary>
    public const int BodiesPerIsland = 64;

    private bool unavailable;

    /// <summary>Makes the room for a body just made.</summary>
    public void Reserve(RigidBody body)
    {
        if (unavailable)
            return;
        try
        {
            Contacts(body).EnsureCapacity(ContactsPerBody);
            var connections = Connections(body);
            if (connections.Capacity < ContactsPerBody)
                connections.Capacity = ContactsPerBody;
            Bodies(body.Island).EnsureCapacity(BodiesPerIsland);
        }
        catch (MissingFieldException e)
        {
            unavailable = true;
            log.Warning($"Physics bodies get no room made ahead, so falling piles may make garbage: {e.Message}");
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> Bodies(Island island);
}
