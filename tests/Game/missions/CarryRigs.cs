/*
 * Builds a ready-wired test rig for a carry controller chosen by its class name. Build clears the
 * static instance of the eight controllers, then hands CarryRig a new controller with three sets
 * of field names: those that become items with a selector, those visible at the start and those
 * that get a body. CarryRig matches these names against the controller's public fields by
 * reflection. FirstItem answers with a name from the same vocabulary, so its result can be passed
 * to the rig's Select or indexer.
 */
using Pawsome.Game.Missions;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>The carry controllers as test rigs, by name, each wired as its level would be.</summary>
internal static class CarryRigs
{
    /// <summary>
    /// These strings are the keys that FirstItem and Build switch on. A controller added here needs
    /// a case in both, or they throw, and a line in ResetInstances.
    /// </summary>
    public static readonly string[] All =
    [
        nameof(LevelThreeScript), nameof(level7Script), nameof(levelElevenScript), nameof(LevelFourScript),
        nameof(LevelSixScript), nameof(levelfivescript), nameof(level14script), nameof(level15script),
    ];

    /// <summary>The item each controller picks with its first selection.</summary>
    public static string FirstItem(string controller) => controller switch
    {
        nameof(LevelThreeScript) => "footBall",
        nameof(level7Script) => "footBall1",
        nameof(levelElevenScript) => "mobile",
        nameof(LevelFourScript) => "phone1",
        nameof(LevelSixScript) => "bomb1",
        nameof(levelfivescript) => "bag",
        nameof(level14script) => "umbrella",
        nameof(level15script) => "girl",
        _ => throw new ArgumentOutOfRangeException(nameof(controller), controller, null),
    };

    /// <summary>
    /// Selector keys and shown names must equal the controller's field names, case included.
    /// CarryRig only looks names up, so a misspelt one raises no error: the field becomes a plain
    /// object without a pick-up volume, or starts hidden.
    /// </summary>
    public static CarryRig Build(CarryScene scene, string controller)
    {
        // Comes before the controller is constructed and added to the scene, so clearing cannot
        // wipe out a registration the new one makes.
        ResetInstances();
        switch (controller)
        {
            case nameof(LevelThreeScript):
                return new CarryRig(scene, new LevelThreeScript(), new Dictionary<string, Func<Component>>
                {
                    ["footBall"] = () => new FootBallScript(), ["bear"] = () => new BearScript(),
                    ["brocolli"] = () => new BrocolliScript(), ["bowl"] = () => new DogBowlScript(),
                }, ["footBall", "basket", "wp1"]);
            // All four balls are visible from the start here, whereas the other multi-ball style
            // chain, LevelThreeScript, shows only its first item.
            case nameof(level7Script):
                return new CarryRig(scene, new level7Script(), new Dictionary<string, Func<Component>>
                {
                    ["footBall1"] = () => new football2Script(), ["footBall2"] = () => new football3script(),
                    ["footBall3"] = () => new football4(), ["footBall4"] = () => new football5(),
                }, ["footBall1", "footBall2", "footBall3", "footBall4", "kids", "poolarrow", "wp1"]);
            case nameof(levelElevenScript):
                return new CarryRig(scene, new levelElevenScript(), new Dictionary<string, Func<Component>>
                {
                    ["mobile"] = () => new mobilenew(), ["carKey"] = () => new carkey(),
                    ["fbag"] = () => new familybag(), ["umberella"] = () => new umbrella(),
                }, ["mobile", "owner", "wp1"]);
            case nameof(LevelFourScript):
            {
                var rig = new CarryRig(scene, new LevelFourScript(), new Dictionary<string, Func<Component>>
                {
                    ["phone1"] = () => new moblie1script(), ["phone2"] = () => new mobile2script(), ["phone3"] = () => new mobil3Script(),
                }, ["phone1", "phone2", "phone3", "owner", "waypoint1"], bodies: ["phone1", "phone2", "phone3"]);
                // Children[0] is the zone that CarryScene.Item creates first under each phone. The
                // wiring has to follow the constructor, because the indexer knows phone1 only once
                // the fields have been filled.
                rig.Wire("trig1", rig["phone1"].Children[0]);
                rig.Wire("trig2", rig["phone2"].Children[0]);
                rig.Wire("trig3", rig["phone3"].Children[0]);
                return rig;
            }
            case nameof(LevelSixScript):
                return new CarryRig(scene, new LevelSixScript(), new Dictionary<string, Func<Component>> { ["bomb1"] = () => new bombScript() }, ["bomb1", "secrty", "waypoint1"], bodies: ["bomb1"]);
            // No ground marker is listed as shown, so apart from the bag and the owner the
            // controller's object fields start hidden.
            case nameof(levelfivescript):
                return new CarryRig(scene, new levelfivescript(), new Dictionary<string, Func<Component>> { ["bag"] = () => new bagScript() }, ["bag", "owner"], bodies: ["bag"]);
            case nameof(level14script):
                return new CarryRig(scene, new level14script(), new Dictionary<string, Func<Component>> { ["umbrella"] = () => new umbrella2script() },
                    ["umbrella", "owner", "waypoint1"], bodies: ["umbrella"]);
            case nameof(level15script):
                return new CarryRig(scene, new level15script(), new Dictionary<string, Func<Component>> { ["girl"] = () => new girlscript() },
                    ["girl", "boy", "waypoint1"], bodies: ["girl"]);
            default:
                throw new ArgumentOutOfRangeException(nameof(controller), controller, null);
        }
    }

    /// <summary>Registrations left by an earlier test's engine would otherwise catch this test's selectors.</summary>
    private static void ResetInstances()
    {
        LevelThreeScript.instance = null;
        level7Script.instance = null;
        levelElevenScript.instance = null;
        LevelFourScript.instance = null;
        LevelSixScript.instance = null;
        levelfivescript.instance = null;
        level14script.instance = null;
        level15script.instance = null;
    }
}
