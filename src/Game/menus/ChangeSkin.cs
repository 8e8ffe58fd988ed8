using Pawsome.Game.Core;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Menus;

/// <summary>
/// Dresses the in-game character model in the chosen character's material: on start it reads "CharacterSelection"
/// and, when that indexes <see cref="PlayerMaterial"/>, gives the first skinned mesh renderer of its children that
/// material; any other index (or no renderer) leaves the model as it was made. Main thread only.
/// </summary>
public sealed class ChangeSkin : Component
{
    /// <summary>The material of each character, by index.</summary>
    public string[] PlayerMaterial = [];

    public SkinnedMeshRenderer? skin;

    public int skinNumber;

    protected override void OnStart()
    {
        skinNumber = PlayerPrefsHandler.characterselected;
        skin = GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
        if (skin is not null && (uint)skinNumber < (uint)PlayerMaterial.Length)
            skin.material = PlayerMaterial[skinNumber];
    }
}
