namespace Pawsome.Desktop.Sound.Library;

/// <summary>
/// Every name the sound library answers to. The first group are the names the game's scripts play through the
/// shared audio player; the rest are the clips we give to characters' and objects' own sound sources.
/// </summary>
public static class SoundNames
{
    // Music.
    public const string GameplayMusic = "BackGroundSound";
    public const string MenuMusic = "mainmenusound";

    // Effects the scripts play by name.
    public const string ButtonClick = "ButtonClick";
    public const string DragonBite = "dragonBite";
    public const string Congrats = "congrats";
    public const string Destroyed = "Destroyed";

    // Animals.
    public const string BarkSmall = "barkSmall";
    public const string BarkBig = "barkBig";
    public const string Meow = "meow";
    public const string Eating = "eating";
    public const string Growl = "growl";
    public const string Whimper = "whimper";

    // People.
    public const string OwnerYell = "ownerYell";
    public const string OwnerHappyCall = "ownerHappyCall";
    public const string KidsLaughing = "kidsLaughing";
    public const string ChildCrying = "childCrying";
    public const string OldLadyThanks = "oldLadyThanks";
    public const string CrowdCheer = "crowdCheer";

    // Thief and security.
    public const string ThiefFootsteps = "thiefFootsteps";
    public const string Alarm = "alarm";

    // Celebration.
    public const string FireworksLaunch = "fireworksLaunch";
    public const string FireworksBang = "fireworksBang";
    public const string Fireworks = "fireworks";

    // Pick-ups and breakables.
    public const string CoinPickup = "coinPickup";
    public const string BreakGlass = "breakGlass";
    public const string BreakCeramic = "breakCeramic";
    public const string BreakWood = "breakWood";
    public const string BreakWatermelon = "breakWatermelon";
    public const string BreakTv = "breakTv";

    // Game cues.
    public const string Jump = "jump";
    public const string LevelFailed = "levelFailed";
    public const string CountdownBeep = "countdownBeep";
    public const string CountdownGo = "countdownGo";
    public const string CheckpointChime = "checkpointChime";
}
