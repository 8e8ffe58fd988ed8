using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Scenes;

/// <summary>
/// What the engine does when a component throws. The error is logged with the component, the call and the stack
/// trace, and the game goes on. A call that the clock repeats by itself (frame, late frame, physics step, trigger
/// stay, a repeating delayed call) would log the same error up to sixty times a second, so after its first error it
/// is switched off for that component, with one line saying so; the component's other calls and the other components
/// go on. It stays off for the component's life: disabling and enabling it, or its object, gives no second chance (a
/// panel shown again would bring the flood back), while a new instance (a scene loaded again, a copy) starts clean.
/// A call made on an event (creation, enable, disable, start, destroy, trigger entry and exit, collision, click, a
/// sequence's step) runs only when its event comes, so it is logged each time it fails. With
/// <see cref="EngineOptions.ThrowComponentErrors"/> every error surfaces instead (tests want to see it). Main thread only.
/// </summary>
internal sealed class ComponentErrors(GameLog log, bool throwErrors)
{
    /// <summary>Makes an engine call; an error is reported and the frame goes on.</summary>
    public void Guard(Component component, string what, Action<Component> call) => TryCall(component, what, call);

    /// <summary>Makes a repeated call unless it is switched off for the component; its first error switches it off.</summary>
    public void GuardRepeated(Component component, RepeatedCalls which, string what, Action<Component> call)
    {
        if ((component.SwitchedOffCalls & which) != 0)
            return;
        if (!TryCall(component, what, call))
            SwitchOff(component, which, what);
    }

    public void Report(Component component, string what, Exception ex)
    {
        if (throwErrors)
            throw new ComponentException($"{component} failed in its {what} call.", ex);
        log.Error($"{component} failed in its {what} call: {ex}");
    }

    /// <summary>Switches the call off after the error just reported (nothing is switched off while errors are thrown).</summary>
    public void SwitchOff(Component component, RepeatedCalls which, string what)
    {
        component.SwitchedOffCalls |= which;
        SwitchedOff(component, what);
    }

    /// <summary>Says that a call was switched off (or a repeating delayed call cancelled) after its error.</summary>
    public void SwitchedOff(Component component, string what) =>
        log.Warning($"{component}: its {what} call is switched off after that error; its other calls go on.");

    /// <summary>Answers false when the call threw and its error was reported.</summary>
    private bool TryCall(Component component, string what, Action<Component> call)
    {
        if (throwErrors)
        {
            call(component);
            return true;
        }
        try
        {
            call(component);
            return true;
        }
        catch (Exception ex)
        {
            Report(component, what, ex);
            return false;
        }
    }
}
