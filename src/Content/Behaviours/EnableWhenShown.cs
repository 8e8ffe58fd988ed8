using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Behaviours;

/// <summary>
/// Switches components on the moment this object is shown: the snatched bag appearing in the thief's hands sends
/// him running and only then makes him catchable, so an animal that bumps into him before the snatch cannot use up
/// the one catch.
/// </summary>
public sealed class EnableWhenShown : Component
{
    public List<Component> targets = new();

    protected override void OnEnable()
    {
        for (int i = 0; i < targets.Count; i++)
            targets[i].Enabled = true;
    }
}
