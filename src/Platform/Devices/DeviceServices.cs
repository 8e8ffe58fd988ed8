namespace Pawsome.Platform.Devices;

/// <summary>Placeholder until the device services land.</summary>
public sealed class DeviceServices
{
    internal DeviceServices(Engine engine) => _ = engine;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
