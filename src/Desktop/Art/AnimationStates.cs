namespace Pawsome.Desktop.Art;

/// <summary>
/// Turns the state names the game plays ("idle", "Walking", "run", "sad1", "AtoC" ...) into
/// <see cref="AnimationState"/>s, ignoring case. Unknown names mean idle. Allocation-free,
/// so it may be called every frame.
/// </summary>
public static class AnimationStates
{
    private static readonly (string Name, AnimationState State)[] Names =
    [
        ("idle", AnimationState.Idle),
        ("walk", AnimationState.Walk),
        ("walking", AnimationState.Walk),
        ("run", AnimationState.Run),
        ("running", AnimationState.Run),
        ("jump", AnimationState.Jump),
        ("death", AnimationState.Death),
        ("stumbleback", AnimationState.StumbleBack),
        ("takingitem", AnimationState.TakingItem),
        ("yelling", AnimationState.Yelling),
        ("plantingbomb", AnimationState.PlantingBomb),
        ("sad1", AnimationState.Sad),
        ("sad", AnimationState.Sad),
        ("atoc", AnimationState.Bumped),
        ("animate", AnimationState.Animate),
        ("shopwalk", AnimationState.ShopWalk),
    ];

    /// <summary>Every state name the animator recognises, in lower case.</summary>
    public static IEnumerable<string> KnownNames
    {
        get
        {
            foreach (var (name, _) in Names)
            {
                yield return name;
            }
        }
    }

    public static AnimationState Parse(string? name)
    {
        if (name is null)
        {
            return AnimationState.Idle;
        }
        var trimmed = name.AsSpan().Trim();
        foreach (var (known, state) in Names)
        {
            if (trimmed.Equals(known, StringComparison.OrdinalIgnoreCase))
            {
                return state;
            }
        }
        return AnimationState.Idle;
    }

    /// <summary>How long a one-shot state plays before it settles, in seconds at speed 1; 0 for loops.</summary>
    public static float Duration(AnimationState state) => state switch
    {
        AnimationState.Jump => 1.0f,
        AnimationState.Death => 0.9f,
        AnimationState.StumbleBack => 1.0f,
        AnimationState.TakingItem => 1.2f,
        AnimationState.Bumped => 0.7f,
        AnimationState.Animate => 1.4f,
        _ => 0f,
    };
}
