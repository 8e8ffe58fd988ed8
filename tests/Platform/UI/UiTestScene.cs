/*
 * Gives UI tests a real engine whose pointer input comes from a script and whose log goes to a
 * capturing sink. Tests build a canvas first, add elements under it by absolute coordinates, then
 * call PlayPointer, which feeds the input and runs the engine one frame at a time. The scene owns
 * the engine, so disposing the scene disposes it.
 */
using System.Numerics;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Platform.Tests.UI;

/// <summary>An engine with a hand-driven pointer and helpers that place UI elements at absolute rectangles.</summary>
internal sealed class UiTestScene : IDisposable
{
    public UiTestScene(bool throwComponentErrors = true)
    {
        var options = new EngineOptions { ThrowComponentErrors = throwComponentErrors };
        // Attached before the engine is built, so the sink is already in place for messages logged
        // during construction.
        options.Log.AddSink(Log);
        Engine = new Engine(options);
        Engine.Input.AddSource(Pointer);
    }

    public Engine Engine { get; }

    public ManualInput Pointer { get; } = new();

    public CapturingLogSink Log { get; } = new();

    public SceneObject Canvas(string name, int sortOrder = 0)
    {
        var obj = Engine.CreateObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>An element pinned by its top-left corner at an absolute place, whatever its parent's rectangle.</summary>
    public SceneObject Element(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = Engine.CreateObject(name, parent);
        // A parent without a UiRect is taken to cover the whole reference layout.
        var parentRect = parent.GetComponent<UiRect>()?.Rect ?? ReferenceLayout.Rectangle;
        // Zero anchors and a zero pivot make the position an offset between top-left corners: x
        // 150 in a parent at x 100 becomes 50. The offset is worked out once, so moving the parent
        // later carries the element along.
        obj.AddComponent(new UiRect { Pivot = Vector2.Zero }).Place(Vector2.Zero, new Vector2(x - parentRect.X, y - parentRect.Y), new Vector2(width, height));
        return obj;
    }

    public SceneObject Image(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = Element(parent, name, x, y, width, height);
        obj.AddComponent<UiImage>();
        return obj;
    }

    public UiButton Button(SceneObject parent, string name, float x, float y, float width, float height) =>
        Image(parent, name, x, y, width, height).AddComponent<UiButton>();

    /// <summary>Plays pointer frames: frames split by '|', each a list of "x,y" moves, "D" down and "U" up, in order.</summary>
    public void PlayPointer(string frames)
    {
        // Each part between bars ends in exactly one engine frame, and an empty part runs a frame
        // with no new input.
        foreach (var frame in frames.Split('|'))
        {
            foreach (var step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                switch (step)
                {
                    case "D": Pointer.PressPointer(); break;
                    case "U": Pointer.ReleasePointer(); break;
                    // Anything but D or U is read as coordinates, and other text throws. The
                    // invariant culture keeps the point as decimal separator, since the comma
                    // splits x from y.
                    default:
                        var xy = step.Split(',');
                        Pointer.MovePointer(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture));
                        break;
                }
            }
            // Runs after the whole part has been applied, so "150,310 D U" reaches the engine as a
            // move, a press and a release within a single frame.
            Engine.RunFrame();
        }
    }

    public void Dispose() => Engine.Dispose();
}
