using System.Numerics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Controls;

/// <summary>
/// Puts an effect where the player clicks: on each press of the primary pointer button, the pointer is taken into
/// the world through the main camera, flattened onto the z = 0 plane that a side-on bench scene plays in, and a copy
/// of <see cref="effectPrefab"/> made there, unturned, lives for <see cref="EffectLifetime"/> seconds. Every frame,
/// main thread only.
/// </summary>
public sealed class AddEffect : Component
{
    public const float EffectLifetime = 2f;

    // How far in front of the camera the pointer is taken before it is flattened; only x and y are kept.
    private const float PointerDepth = 10f;

    public ObjectTemplate? effectPrefab;

    private Vector3 mousePosition;

    protected override void Update()
    {
        var input = Engine.Input;
        if (!input.GetPointerDown() || effectPrefab is null || Camera.FindMain(Engine) is not { } camera)
            return;
        // The layout counts down from the top; the camera counts up from the bottom.
        var pointer = input.PointerPosition;
        var screen = new Vector3(pointer.X, ReferenceLayout.Height - pointer.Y, PointerDepth);
        mousePosition = camera.ScreenToWorldPoint(screen, new Vector2(ReferenceLayout.Width, ReferenceLayout.Height));
        mousePosition.Z = 0f;
        var effect = Instantiate(effectPrefab, mousePosition, Quaternion.Identity);
        Destroy(effect, EffectLifetime);
    }
}
