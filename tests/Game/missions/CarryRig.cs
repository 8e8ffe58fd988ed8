using System.Reflection;
using Pawsome.Game.Missions;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>
/// One carry controller wired in a <see cref="CarryScene"/> the way a level asset wires it: every object field of the
/// controller gets an object of the field's name (an item with its pick-up volume and selector where the field is an
/// item), reachable by that name. Markers and delivered-item objects start hidden except the first ground marker;
/// items that a chain brings out later start hidden. A button object stands in for the pressed pick or drop button.
/// </summary>
internal sealed class CarryRig
{
    private readonly Dictionary<string, SceneObject> named = new();

    public CarryRig(CarryScene scene, CarryController controller, IReadOnlyDictionary<string, Func<Component>> selectors, IReadOnlyCollection<string> shown, IReadOnlyCollection<string>? bodies = null)
    {
        Scene = scene;
        Controller = controller;
        scene.Thing(controller.GetType().Name).AddComponent(controller);
        foreach (var field in controller.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(SceneObject))
            {
                var obj = selectors.TryGetValue(field.Name, out var selector)
                    ? scene.Item(field.Name, selector(), bodies?.Contains(field.Name) ?? false, shown.Contains(field.Name))
                    : scene.Thing(field.Name, shown.Contains(field.Name));
                named[field.Name] = obj;
                field.SetValue(controller, obj);
            }
            else if (field.FieldType == typeof(ParticleSystem))
            {
                field.SetValue(controller, scene.Thing(field.Name).AddComponent(new ParticleSystem { playOnAwake = false, loop = false }));
            }
        }
        Button = scene.Thing("PressedButton");
    }

    public CarryScene Scene { get; }

    public CarryController Controller { get; }

    public SceneObject Button { get; }

    public SceneObject this[string name] => named[name];

    /// <summary>Wires another field to an object of the rig (a phone's own pick-up volume as its trigger object).</summary>
    public void Wire(string field, SceneObject obj)
    {
        Controller.GetType().GetField(field)!.SetValue(Controller, obj);
        named[field] = obj;
    }

    public void Pick()
    {
        Button.SetActive(true);
        Scene.Press(Button, Controller.pickup);
        Scene.Engine.RunFrames(2);
    }

    public void Drop()
    {
        Button.SetActive(true);
        Scene.Press(Button, Controller.DropObject);
        Scene.Engine.RunFrames(2);
    }

    /// <summary>Walks the player into the pick-up volume of the item called <paramref name="item"/> and out again.</summary>
    public void Select(string item)
    {
        Scene.Enter(this[item]);
        Scene.Leave();
    }
}
