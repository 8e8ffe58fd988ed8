namespace Pawsome.Game.Core;

/// <summary>
/// The hand-made single-instance pattern of the gameplay scene's holders: the static slot is filled on creation by
/// the first live instance, a later one destroys its own object, and the accessor finds the live one by type when
/// the slot holds nothing alive. No persistence and no clearing: the next scene's instance simply takes the slot.
/// </summary>
public static class SceneSingleInstance
{
    /// <summary>The live instance in <paramref name="slot"/>, found by type when there is none.</summary>
    public static T? Resolve<T>(ref T? slot) where T : Platform.Scenes.Component
    {
        if (!Live.IsAlive(slot))
            slot = CurrentEngine.Get().FindObjectOfType<T>();
        return slot;
    }

    /// <summary>Registers <paramref name="candidate"/>, or destroys its object when another instance is registered; answers whether it registered.</summary>
    public static bool Register<T>(ref T? slot, T candidate) where T : Platform.Scenes.Component
    {
        if (!Live.IsAlive(slot))
        {
            slot = candidate;
            return true;
        }
        if (slot != candidate)
        {
            candidate.Engine.Destroy(candidate.SceneObject);
            return false;
        }
        return true;
    }
}
