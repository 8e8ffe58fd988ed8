namespace Pawsome.Platform.Physics;

/// <summary>
/// The 32 physics layers (an object's <see cref="Scenes.SceneObject.Layer"/>) and which pairs of them meet. Every
/// pair meets until <see cref="IgnoreLayerCollision"/> says otherwise; an ignored pair neither collides nor raises
/// trigger calls. The table belongs to one physics world; the layer names are fixed for the game. Main thread only.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;

    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Ground = 8;
    public const int Player = 9;
    public const int Trigger = 10;
    public const int Enemy = 11;

    /// <summary>A mask with every layer in it.</summary>
    public const int AllLayers = -1;

    /// <summary>What casts see unless told otherwise: every layer but <see cref="IgnoreRaycast"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    private static readonly string[] Names = BuildNames();

    // Bit b of masks[a] is set when layer a meets layer b; the table is kept symmetric.
    private readonly uint[] masks = new uint[Count];
    private readonly Action? changed;

    internal PhysicsLayers(Action? changed = null)
    {
        this.changed = changed;
        Array.Fill(masks, uint.MaxValue);
    }

    /// <summary>Stops (or, with <paramref name="ignore"/> false, restores) contacts between the two layers, both ways.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (GetIgnoreLayerCollision(layerA, layerB) == ignore)
            return;
        if (ignore)
        {
            masks[layerA] &= ~(1u << layerB);
            masks[layerB] &= ~(1u << layerA);
        }
        else
        {
            masks[layerA] |= 1u << layerB;
            masks[layerB] |= 1u << layerA;
        }
        changed?.Invoke();
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return !Meet(layerA, layerB);
    }

    /// <summary>The layer with that name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (Names[i].Length > 0 && string.Equals(Names[i], name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    /// <summary>The name of the layer, or an empty text for an unnamed one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : string.Empty;

    /// <summary>A mask with the named layers in it; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Whether objects on the two layers meet; out-of-range layers count as the default layer.</summary>
    internal bool Meet(int layerA, int layerB) => (masks[Clamp(layerA)] & (1u << Clamp(layerB))) != 0;

    internal static bool InMask(int layer, int mask) => (mask & (1 << Clamp(layer))) != 0;

    private static int Clamp(int layer) => layer is >= 0 and < Count ? layer : Default;

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A physics layer is a number from 0 to 31.");
    }

    private static string[] BuildNames()
    {
        var names = new string[Count];
        Array.Fill(names, string.Empty);
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        names[Ground] = "Ground";
        names[Player] = "Player";
        names[Trigger] = "Trigger";
        names[Enemy] = "Enemy";
        return names;
    }
}
