using System.Numerics;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Menus;

/// <summary>
/// The menu camera of the character panel: every frame it glides towards the shown character plus
/// <see cref="offset"/>, covering the fraction <see cref="speed"/> × frame time of the way (held at 1 on a very long
/// frame, so it never overshoots), and turns to <see cref="Rot"/>. The shown character's sound source plays only
/// while the character panel is open and the camera has arrived (within <see cref="ArrivalDistance"/>).
/// Call order: on start it finds the menu controller beside the carousel; then every frame. Main thread only.
/// </summary>
public sealed class SelectionCamera : Component
{
    public const float ArrivalDistance = 0.25f;

    /// <summary>The camera's position relative to the shown character.</summary>
    public Vector3 offset;

    /// <summary>The camera's orientation as Euler angles in radians (X, Y, Z).</summary>
    public Vector3 Rot;

    public CharacterSelection? characterSelection;
    public MainMenuController? mainmenucontroller;

    private Transform? cameraTransform;

    public float speed = 5f;

    protected override void OnStart()
    {
        cameraTransform = Transform;
        mainmenucontroller = characterSelection?.GetComponent<MainMenuController>();
    }

    protected override void Update()
    {
        if (cameraTransform is null || characterSelection is null)
            return;
        int shown = characterSelection.playerSelected;
        if ((uint)shown >= (uint)characterSelection.characters.Length || characterSelection.characters[shown] is not { } character)
            return;

        Vector3 target = character.Transform.Position + offset;
        float fraction = Math.Clamp(speed * Engine.Time.DeltaTime, 0f, 1f);
        cameraTransform.Position = Vector3.Lerp(cameraTransform.Position, target, fraction);
        cameraTransform.Rotation = Quaternion.CreateFromYawPitchRoll(Rot.Y, Rot.X, Rot.Z);

        if (character.GetComponent<AudioSource>() is { } sound)
        {
            bool panelOpen = mainmenucontroller?.characterSelectionPannel is { ActiveInHierarchy: true };
            sound.Enabled = panelOpen && Vector3.Distance(cameraTransform.Position, target) <= ArrivalDistance;
        }
    }
}
