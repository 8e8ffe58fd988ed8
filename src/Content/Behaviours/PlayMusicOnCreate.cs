using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Behaviours;

/// <summary>Starts a music track of the shared audio player when its scene comes up (a track already playing goes on).</summary>
public sealed class PlayMusicOnCreate : Component
{
    public string track = string.Empty;

    protected override void OnCreate() => Engine.Audio.PlayMusic(track);
}
