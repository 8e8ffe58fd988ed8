namespace Pawsome.Platform.Devices;

/// <summary>What the game runs on. The game only ever asks whether it is iOS (a few ad and tracking steps are iOS-only).</summary>
public enum DevicePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
}
