using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Effects;

/// <summary>
/// Breaks a scene object apart: it measures the object (its renderers' bounds, else its collider's, else its
/// scale), records a <see cref="FractureEvent"/> for the host (a crash sound, dust), sends a few cube pieces of the
/// object's colour flying out of it (<see cref="FracturePiece"/>: a ballistic flight of their own, no physics body),
/// and makes the object inactive. Fewer pieces at lower graphics quality. Deterministic through the engine's random
/// numbers. Main thread only.
/// <para>A knock-over level breaks hundreds of props, often dozens in one frame: pieces that have vanished wait,
/// inactive, in a pool and fly again at the next break, so breaking makes no garbage once the scene has had its
/// first breaks. The pool lives with the scene: a scene load destroys the pieces with everything else and empties
/// it.</para>
/// </summary>
public sealed class MeshFracture
{
    /// <summary>How many recorded fractures wait for the host at most; the oldest go first.</summary>
    public const int EventCapacity = 64;

    private const string PieceSuffix = " piece";

    private readonly Engine engine;
    private readonly Queue<FractureEvent> events = new(EventCapacity);
    private readonly List<MeshRenderer> rendererScratch = new();
    private readonly Stack<FracturePiece> idlePieces = new();

    internal MeshFracture(Engine engine)
    {
        this.engine = engine;
        engine.Scenes.SceneActivated += _ => idlePieces.Clear();
    }

    /// <summary>Pieces per broken object at high quality.</summary>
    public int PieceCount { get; set; } = 8;

    /// <summary>Seconds a piece lives, before a random extra of up to a second.</summary>
    public float PieceLifetime { get; set; } = 3f;

    /// <summary>Seconds a piece takes to fade out at the end of its life.</summary>
    public float FadeTime { get; set; } = 1f;

    /// <summary>Units per second the pieces fly out with.</summary>
    public float BurstSpeed { get; set; } = 4f;

    public IReadOnlyCollection<FractureEvent> Events => events;

    public bool TryTakeEvent(out FractureEvent fractureEvent) => events.TryDequeue(out fractureEvent);

    /// <summary>How many vanished pieces wait for the next break.</summary>
    public int IdlePieceCount => idlePieces.Count;

    /// <summary>The pieces at the current quality: all at high, fewer at lower quality, never fewer than 3.</summary>
    public int PiecesAtCurrentQuality => PieceCount <= 0 ? 0 : Math.Max(Math.Min(3, PieceCount), ParticleSystem.BudgetFor(PieceCount, engine.Quality.Level));

    /// <summary>
    /// Breaks <paramref name="target"/> apart and makes it inactive; answers false, doing nothing, for an object
    /// that is destroyed, not in this engine's scene, or inactive already (a broken object does not break twice).
    /// </summary>
    public bool Fracture(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.Engine != engine || !target.IsAlive || !target.ActiveInHierarchy)
            return false;

        var (bounds, color, material) = Measure(target);
        int pieces = PiecesAtCurrentQuality;
        Record(new FractureEvent(target.Name, bounds.Center, bounds.Size, color, engine.Time.Time, pieces));
        target.SetActive(false);
        string? pieceName = null;
        for (int i = 0; i < pieces; i++)
            SpawnPiece(target.Name, ref pieceName, bounds, color, material, pieces);
        return true;
    }

    private (Bounds Bounds, ColorRgba Color, string Material) Measure(SceneObject target)
    {
        rendererScratch.Clear();
        target.GetComponents(rendererScratch);
        foreach (var child in target.Children)
            CollectRenderers(child);
        Bounds? bounds = null;
        ColorRgba color = ColorRgba.Grey;
        string material = string.Empty;
        foreach (var renderer in rendererScratch)
        {
            if (!renderer.IsDrawn)
                continue;
            if (bounds is null)
            {
                color = renderer.color;
                material = renderer.material;
            }
            bounds = bounds is { } b ? b.Encapsulate(renderer.WorldBounds) : renderer.WorldBounds;
        }
        rendererScratch.Clear();
        if (bounds is null && target.GetComponentInChildren<Collider>() is { } collider)
            bounds = collider.WorldBounds;
        var scale = target.Transform.LossyScale;
        return (bounds ?? new Bounds(target.Transform.Position, new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z))), color, material);
    }

    private void CollectRenderers(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
            return;
        obj.GetComponents(rendererScratch);
        foreach (var child in obj.Children)
            CollectRenderers(child);
    }

    private void SpawnPiece(string targetName, ref string? pieceName, Bounds bounds, ColorRgba color, string material, int pieces)
    {
        var random = engine.Random;
        var extents = bounds.Extents;
        var offset = new Vector3(
            random.Range(-0.5f, 0.5f) * extents.X,
            random.Range(-0.5f, 0.5f) * extents.Y,
            random.Range(-0.5f, 0.5f) * extents.Z);
        // Pieces together about as big as the object: each is the object's size over the cube root of their number.
        float share = 1f / MathF.Cbrt(pieces);
        float shrink = random.Range(0.6f, 1f);
        var size = Vector3.Max(bounds.Size * share * shrink, new Vector3(0.02f));

        var outward = offset + new Vector3(0f, extents.Y * 0.25f + 0.01f, 0f);
        outward = outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) : Vector3.UnitY;
        var velocity = outward * (BurstSpeed * random.Range(0.6f, 1.2f)) + new Vector3(0f, random.Range(1f, 3f), 0f);
        var spin = new Vector3(random.Range(-360f, 360f), random.Range(-360f, 360f), random.Range(-360f, 360f));
        float lifetime = PieceLifetime + random.Value;

        var piece = TakeIdlePiece() ?? NewPiece();
        var obj = piece.SceneObject;
        // "Vase3 piece": made once a break, and kept when the piece flew for a prop of the same name before.
        if (!IsPieceOf(obj.Name, targetName))
            obj.Name = pieceName ??= targetName + PieceSuffix;
        obj.Transform.Position = bounds.Center + offset;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = size;
        var renderer = obj.GetComponent<MeshRenderer>()!;
        renderer.mesh = PrimitiveMesh.Cube;
        renderer.color = color;
        renderer.material = material;
        piece.Launch(this, velocity, spin, lifetime, Math.Min(FadeTime, lifetime), bounds.Min.Y);
        obj.SetActive(true);
    }

    /// <summary>
    /// Makes the pieces of <paramref name="breaks"/> more breaks at the current quality ahead, inactive in the pool, so
    /// that a level's breaks make no objects while it is played: a level asks when it is put down, where making
    /// objects is expected, and a burst of breaks in play then takes them from the pool.
    /// </summary>
    public void Reserve(int breaks)
    {
        int pieces = breaks * PiecesAtCurrentQuality;
        for (int i = 0; i < pieces; i++)
            idlePieces.Push(NewPiece());
    }

    /// <summary>A piece that vanished: it waits, inactive, for the next break.</summary>
    internal void Return(FracturePiece piece) => idlePieces.Push(piece);

    private FracturePiece? TakeIdlePiece()
    {
        while (idlePieces.TryPop(out var piece))
        {
            // Something else may have destroyed it meanwhile, or given it a renderer no more.
            if (piece.IsAlive && piece.GetComponent<MeshRenderer>() is not null)
                return piece;
        }
        return null;
    }

    /// <summary>An inactive piece: its components come to life when it first flies.</summary>
    private FracturePiece NewPiece()
    {
        var obj = engine.CreateObject("piece");
        obj.SetActive(false);
        obj.AddComponent(new MeshRenderer());
        return obj.AddComponent(new FracturePiece());
    }

    private static bool IsPieceOf(string pieceName, string targetName) =>
        pieceName.Length == targetName.Length + PieceSuffix.Length
        && pieceName.StartsWith(targetName, StringComparison.Ordinal)
        && pieceName.EndsWith(PieceSuffix, StringComparison.Ordinal);

    private void Record(FractureEvent fractureEvent)
    {
        if (events.Count >= EventCapacity)
            events.Dequeue();
        events.Enqueue(fractureEvent);
    }
}
