using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>
/// The root of a user-interface tree: everything below its object is laid out in the full reference layout, drawn
/// and hit-tested with it. Canvases with a higher <see cref="SortOrder"/> are drawn later and so lie on top; equal
/// orders go by creation. A canvas under another canvas is only part of the outer one's tree (its own sort order is
/// not used). It takes part while it is enabled on an active object.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>Whether no canvas lies above this one in the hierarchy.</summary>
    public bool IsRoot
    {
        get
        {
            for (var o = SceneObject.Parent; o is not null; o = o.Parent)
            {
                if (o.GetComponent<Canvas>() is not null)
                    return false;
            }
            return true;
        }
    }

    internal long CreationSerial => Serial;

    protected override void OnEnable() => Engine.Ui.AddCanvas(this);

    protected override void OnDisable() => Engine.Ui.RemoveCanvas(this);
}
