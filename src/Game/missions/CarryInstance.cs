using Pawsome.Game.Core;

namespace Pawsome.Game.Missions;

/// <summary>The single-instance rule of the carry controllers: the first live one registers; a later one does not replace it.</summary>
internal static class CarryInstance
{
    public static void Register<T>(ref T? instance, T controller) where T : CarryController
    {
        if (!Live.IsAlive(instance))
            instance = controller;
    }
}
