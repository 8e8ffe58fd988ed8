using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>Placeholder until the user-interface model lands.</summary>
public sealed class UiText : Component
{
    public string text = string.Empty;
}
