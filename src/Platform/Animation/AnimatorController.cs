namespace Pawsome.Platform.Animation;

/// <summary>
/// A designer's description of how a character animates: its states, the state it starts in, and which triggers
/// switch it where. It is a shared asset: several animators may use one controller, and nothing changes it while the
/// game runs (build it, then hand it over).
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimationState> states = new();
    private readonly List<AnimationTransition> transitions = new();

    /// <summary>The state an animator starts in; "idle" unless the designer names another.</summary>
    public string DefaultState { get; set; } = Animator.IdleState;

    public IReadOnlyList<AnimationState> States => states;

    public IReadOnlyList<AnimationTransition> Transitions => transitions;

    public AnimatorController AddState(AnimationState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (FindState(state.Name) is not null)
            throw new ArgumentException($"The controller already has a state '{state.Name}'.", nameof(state));
        states.Add(state);
        return this;
    }

    public AnimatorController AddState(string name, float length = 0f, bool loop = true, string? next = null) =>
        AddState(new AnimationState(name, length, loop, next));

    public AnimatorController AddTransition(string trigger, string to, string? from = null)
    {
        transitions.Add(new AnimationTransition(trigger, to, from));
        return this;
    }

    public AnimationState? FindState(string name)
    {
        foreach (var state in states)
        {
            if (string.Equals(state.Name, name, StringComparison.Ordinal))
                return state;
        }
        return null;
    }

    /// <summary>The first transition, in the order added, that <paramref name="trigger"/> takes from <paramref name="currentState"/>.</summary>
    public AnimationTransition? FindTransition(string trigger, string currentState)
    {
        foreach (var transition in transitions)
        {
            if (string.Equals(transition.Trigger, trigger, StringComparison.Ordinal)
                && (transition.From is null || string.Equals(transition.From, currentState, StringComparison.Ordinal)))
                return transition;
        }
        return null;
    }
}
