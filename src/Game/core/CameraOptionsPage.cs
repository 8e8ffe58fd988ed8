using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// The settings' Camera page: the look sensitivity slider and the invert across, invert up-down, mouse look and
/// camera shake switches, each a button whose label says its state. Every change is stored and applied at once. The
/// slider's range is <see cref="CameraOptions.MinSensitivity"/> to <see cref="CameraOptions.MaxSensitivity"/>, set
/// where it is built.
/// </summary>
public sealed class CameraOptionsPage : Component
{
    public UiSlider? sensitivitySlider;
    public UiText? invertXLabel;
    public UiText? invertYLabel;
    public UiText? mouseLookLabel;
    public UiText? shakeLabel;

    public void ChangeSensitivity()
    {
        if (sensitivitySlider is null)
            return;
        CameraOptions.Sensitivity = sensitivitySlider.Value;
        CameraOptions.Apply(Engine);
    }

    public void ToggleInvertX()
    {
        CameraOptions.InvertX = !CameraOptions.InvertX;
        Changed();
    }

    public void ToggleInvertY()
    {
        CameraOptions.InvertY = !CameraOptions.InvertY;
        Changed();
    }

    public void ToggleMouseLook()
    {
        CameraOptions.MouseLook = !CameraOptions.MouseLook;
        Changed();
    }

    public void ToggleShake()
    {
        CameraOptions.Shake = !CameraOptions.Shake;
        Changed();
    }

    protected override void OnEnable()
    {
        // Showing the stored value is not a change by the player: the slider's listeners stay quiet.
        sensitivitySlider?.SetValueWithoutNotify(CameraOptions.Sensitivity);
        ShowChoices();
    }

    private void Changed()
    {
        CameraOptions.Apply(Engine);
        ShowChoices();
    }

    private void ShowChoices()
    {
        OnOff.Show(invertXLabel, CameraOptions.InvertX);
        OnOff.Show(invertYLabel, CameraOptions.InvertY);
        OnOff.Show(mouseLookLabel, CameraOptions.MouseLook);
        OnOff.Show(shakeLabel, CameraOptions.Shake);
    }
}
