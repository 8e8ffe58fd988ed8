using System.Runtime.InteropServices;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Animation;

/// <summary>
/// Plays named animation states on its object; the host poses the object's model from <see cref="CurrentState"/>
/// and <see cref="StateTime"/> (a model that does not know the state draws its idle pose). The game switches
/// states with <see cref="Play"/> and sends triggers with <see cref="SetTrigger"/>: with a designer-set
/// <see cref="controller"/>, a trigger that matches one of its transitions switches the state (at once, or as soon as
/// the animator is in the transition's from-state); any other trigger stays set and is reported through
/// <see cref="LastTrigger"/> until a model takes it (<see cref="ConsumeTrigger"/>) or the game resets it.
/// State time is game time (it stands still at time scale 0) times <see cref="Speed"/>, advanced in the frame call;
/// it counts from the frame after a switch, whatever the order of the components in that frame. Main thread only.
/// </summary>
public sealed class Animator : Component
{
    public const string IdleState = "idle";

    /// <summary>The designer's states and transitions; without one every state name is accepted and no trigger switches anything.</summary>
    public AnimatorController? controller;

    // Instantiation copies this list, so a copied animator never shares its values with the original.
    private readonly List<AnimatorParameter> parameters = new();
    private string currentState = string.Empty;
    private long switchFrame = -1;

    /// <summary>The state playing now; the controller's default state (or "idle") until something plays another.</summary>
    public string CurrentState
    {
        get
        {
            if (currentState.Length == 0)
                currentState = controller?.DefaultState ?? IdleState;
            return currentState;
        }
    }

    /// <summary>The state played before the current one, or empty.</summary>
    public string PreviousState { get; private set; } = string.Empty;

    /// <summary>Seconds of (scaled) game time spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Counts the state switches, including a state played again, so a model can restart its clip.</summary>
    public int StateSerial { get; private set; }

    /// <summary>Playback speed: 1 is normal, 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The current state's definition in the controller, or nothing for a state it does not know.</summary>
    public AnimationState? CurrentDefinition => controller?.FindState(CurrentState);

    /// <summary>How far through its length the current state is (1 is one full play); 0 when the length is unknown.</summary>
    public float NormalizedTime => CurrentDefinition is { Length: > 0f } state ? StateTime / state.Length : 0f;

    /// <summary>The most recent trigger sent, or empty.</summary>
    public string LastTrigger { get; private set; } = string.Empty;

    /// <summary>True once the most recent trigger was taken by a transition or a model, or reset.</summary>
    public bool LastTriggerConsumed { get; private set; } = true;

    /// <summary>Counts the triggers sent, so a model notices the same trigger sent twice.</summary>
    public int TriggerSerial { get; private set; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public bool IsInState(string state) => string.Equals(CurrentState, state, StringComparison.Ordinal);

    /// <summary>Switches to <paramref name="state"/> at once and restarts its time, also when it is the current state.</summary>
    public void Play(string state)
    {
        ArgumentNullException.ThrowIfNull(state);
        PreviousState = CurrentState;
        currentState = state;
        StateTime = 0f;
        StateSerial++;
        switchFrame = SceneObject.Engine?.Time.FrameCount ?? -1;
    }

    // ---- triggers ----

    public void SetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        LastTrigger = name;
        LastTriggerConsumed = false;
        TriggerSerial++;
        Set(name, AnimatorParameterKind.Trigger, flag: true, number: 0f, integer: 0);
        TakeTransitions();
    }

    public void ResetTrigger(string name)
    {
        int index = IndexOf(name);
        if (index >= 0 && parameters[index].Kind == AnimatorParameterKind.Trigger)
            ClearTrigger(index);
    }

    /// <summary>True while the trigger is set and nothing has taken it.</summary>
    public bool IsTriggerSet(string name)
    {
        int index = IndexOf(name);
        return index >= 0 && parameters[index] is { Kind: AnimatorParameterKind.Trigger, BoolValue: true };
    }

    /// <summary>Takes a set trigger (a model reacting to it): answers whether it was set, and clears it.</summary>
    public bool ConsumeTrigger(string name)
    {
        int index = IndexOf(name);
        if (index < 0 || parameters[index] is not { Kind: AnimatorParameterKind.Trigger, BoolValue: true })
            return false;
        ClearTrigger(index);
        return true;
    }

    // ---- values ----

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterKind.Bool, value, 0f, 0);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterKind.Float, false, value, 0);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterKind.Integer, false, 0f, value);

    /// <summary>The bool of that name; false when it was never set.</summary>
    public bool GetBool(string name)
    {
        int index = IndexOf(name);
        return index >= 0 && parameters[index].BoolValue;
    }

    public float GetFloat(string name)
    {
        int index = IndexOf(name);
        return index >= 0 ? parameters[index].FloatValue : 0f;
    }

    public int GetInteger(string name)
    {
        int index = IndexOf(name);
        return index >= 0 ? parameters[index].IntValue : 0;
    }

    // ---- engine calls ----

    protected override void Update()
    {
        if (Engine.Time.FrameCount != switchFrame)
            StateTime += Engine.Time.DeltaTime * Speed;
        TakeTransitions();
        if (CurrentDefinition is { Loop: false, Length: > 0f, Next: { } next } definition && StateTime >= definition.Length)
            Play(next);
    }

    // ---- inside ----

    private void TakeTransitions()
    {
        if (controller is null)
            return;
        // One switch per call: the new state's transitions get their turn in the next frame.
        for (int i = 0; i < parameters.Count; i++)
        {
            var parameter = parameters[i];
            if (parameter is not { Kind: AnimatorParameterKind.Trigger, BoolValue: true })
                continue;
            if (controller.FindTransition(parameter.Name, CurrentState) is not { } transition)
                continue;
            ClearTrigger(i);
            Play(transition.To);
            return;
        }
    }

    private void ClearTrigger(int index)
    {
        var span = CollectionsMarshal.AsSpan(parameters);
        span[index] = span[index] with { BoolValue = false };
        if (string.Equals(span[index].Name, LastTrigger, StringComparison.Ordinal))
            LastTriggerConsumed = true;
    }

    private void Set(string name, AnimatorParameterKind kind, bool flag, float number, int integer)
    {
        var value = new AnimatorParameter(name, kind, flag, number, integer);
        int index = IndexOf(name);
        if (index >= 0)
            parameters[index] = value;
        else
            parameters.Add(value);
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < parameters.Count; i++)
        {
            if (string.Equals(parameters[i].Name, name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }
}
