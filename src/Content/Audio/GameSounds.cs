using Pawsome.Game.Core;
using Pawsome.Platform.Effects;

namespace Pawsome.Content.Audio;

/// <summary>
/// The game's sound list: every music track, sound effect and voice line the scripts and the scenes play by name. Each plays
/// the clip of its own name from the host's sound library. The gaps between plays keep a burst of the same sound
/// (a button hammered, ten bottles breaking at once, a bark held down) from piling up into noise.
/// </summary>
public static class GameSounds
{
    public const string MenuMusic = "mainmenusound";
    public const string GameplayMusic = "BackGroundSound";

    /// <summary>The rising chime of a course point passed.</summary>
    public const string CheckpointChime = "checkpointChime";

    public static SoundList Create() => new()
    {
        music =
        [
            Track(MenuMusic),
            Track(GameplayMusic),
        ],
        soundEffects =
        [
            // Two clicks in one frame (a button whose operation also clicks) sound as one; clicks a frame apart both sound.
            Effect(ButtonClickSound.Name, 0.01f),
            Effect("dragonBite", 0.3f),
            Effect("congrats", 1f),
            Effect("Destroyed", 0.1f),

            Effect("barkSmall", 0.35f),
            Effect("barkBig", 0.45f),
            Effect("meow", 0.5f),
            Effect("eating", 0.4f),
            Effect("growl", 0.8f),
            Effect("whimper", 0.8f),

            // The people's lines: each says something, so each has its caption.
            Voice("ownerYell", 1.5f, "Owner: Hey! Hey! Come back here!"),
            Voice("ownerHappyCall", 1.5f, "Owner: Yoo-hoo! Over here, buddy!"),
            Voice("kidsLaughing", 2f, "[Children giggling] Ha-ha-ha! Hee-hee!"),
            Voice("childCrying", 2f, "[A child crying] Waah… waah…"),
            Voice("oldLadyThanks", 2f, "Old lady: Mm-hmm… thank you, dear."),
            Voice("crowdCheer", 2f, "Crowd: Yaaay! Woo-hoo!"),

            Effect("thiefFootsteps", 0.3f),
            Effect("alarm", 1f),

            Effect("fireworksLaunch", 0.15f),
            Effect("fireworksBang", 0.15f),
            Effect("fireworks", 1f),

            Effect("coinPickup", 0.05f),
            Effect("breakGlass", 0.08f),
            Effect("breakCeramic", 0.08f),
            Effect("breakWood", 0.08f),
            Effect("breakWatermelon", 0.1f),
            Effect("breakTv", 0.2f),

            Effect("jump", 0.2f),
            Effect("levelFailed", 1f),
            Effect("countdownBeep", 0.5f),
            Effect("countdownGo", 0.5f),
            Effect(CheckpointChime, 0.2f),
        ],
    };

    private static AudioItem Track(string name) => new() { name = name, loop = true, clip = [name] };

    private static AudioItem Effect(string name, float minTimeBetweenCall) =>
        new() { name = name, MinTimeBetweenCall = minTimeBetweenCall, clip = [name] };

    private static AudioItem Voice(string name, float minTimeBetweenCall, string caption) =>
        new() { name = name, MinTimeBetweenCall = minTimeBetweenCall, clip = [name], category = SoundCategory.Voice, caption = caption };
}
