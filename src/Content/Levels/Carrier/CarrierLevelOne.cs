using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Controls;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>
/// The first Carrier level: two thieves in the owner's house, a wooden-floored room with low walls all round, open
/// to the sky. The animal starts in the front garden below the door;
/// the first thief rummages by the shelf on the left, and once he is knocked back the second shows up by the bed
/// and slinks, slowly, along the back of the room to the back door. Catching him there is easy; standing by lets
/// him out.
/// </summary>
public static class CarrierLevelOne
{
    // Low walls, cut away like a doll's house, so the follow camera looks into the room from outside.
    private const float WallHeight = 1.3f;
    private const float WallThickness = 0.3f;

    public static readonly LevelRecord Record = new()
    {
        Name = "CarrierLevel1",
        Environment = EnvironmentLevels.Carrier,
        Briefing = "Thieves are in the house! Follow the arrow to the first thief and press the Attack button to knock him back. Then catch the second one before he sneaks out of the back door, and press Attack again. Let him get out and you fail!",
        Start = new(0f, -9f),
        Actions = [new ActionLabel(AttackPress.Button, ActionLabels.Attack)],
        Rewards = new(LevelComplete: 2000, ObjectiveDone: 500),
        Place = new()
        {
            HalfWidth = 12f,
            HalfDepth = 12f,
            Lawn = new(0.38f, 0.62f, 0.3f),
            Tufts = new(Count: 24, Seed: 101),
            Props =
            [
                .. Floor(-9f, 9f, -2f, 10f),
                .. WallAlongX("BackWallLeft", -9f, 5f, 10f),
                .. WallAlongX("BackWallRight", 7f, 9f, 10f),
                .. WallAlongX("FrontWallLeft", -9f, -1.5f, -2f),
                .. WallAlongX("FrontWallRight", 1.5f, 9f, -2f),
                .. WallAlongZ("SideWallLeft", -9f, -2f, 10f),
                .. WallAlongZ("SideWallRight", 9f, -2f, 10f),
                Solid("Shelf", "interior.shelf", -8.4f, 3f, new Vector3(1.6f, 2f, 0.5f), yaw: 90f),
                Solid("Sofa", "interior.sofa", -1f, 4.5f, new Vector3(2.2f, 0.9f, 0.9f)),
                Solid("Table", "interior.table", 3.5f, 3.5f, new Vector3(1.4f, 0.8f, 0.9f)),
                Solid("Bed", "interior.bed", -7f, 8f, new Vector3(1.8f, 0.6f, 2.2f)),
                Solid("Bin", "misc.bin", 7.8f, 0f, new Vector3(0.6f, 0.9f, 0.6f)),

                PathAlongZ("GardenPath", 0f, -7f, length: 9f),
                Flowers("FlowersLeft", -5f, -4f),
                Flowers("FlowersRight", 5f, -4f),
                Bush("BushLeft", -9f, -8f),
                Bush("BushRight", 9f, -8f),
                Oak("Oak", -10f, -10.5f),
                Birch("Birch", 10.5f, -10.5f),
                Pine("PineBack", -10.5f, 11f),
            ],
        },
        Mission = new ThiefMission
        {
            House = new(First: (-6f, 3f), FirstYaw: -90f, SecondPath: [(-3f, 8f), (3f, 8.2f), (6f, 8.5f), (6f, 11.2f)], SecondSpeed: 1.4f, Escapes: true),
        },
    };

    private static IEnumerable<LevelProp> WallAlongX(string name, float fromX, float toX, float z) =>
        Wall(name, new Vector3((fromX + toX) * 0.5f, 0f, z), toX - fromX, yaw: 0f);

    private static IEnumerable<LevelProp> WallAlongZ(string name, float x, float fromZ, float toZ) =>
        Wall(name, new Vector3(x, 0f, (fromZ + toZ) * 0.5f), toZ - fromZ, yaw: 90f);

    /// <summary>A wall as panels of about the kit's length, each with its window, squeezed down to the room's height.</summary>
    private static IEnumerable<LevelProp> Wall(string name, Vector3 centre, float length, float yaw) =>
        Tiles(name, "interior.wall", KitMeasures.WallPanel, centre, new Vector3(length, WallHeight, WallThickness), yaw, deep: 1, solid: true, castShadows: true);

    /// <summary>
    /// The room's floor in tiles of about the kit's size, a few centimetres clear of the lawn so that the lawn never
    /// shows through the planks in the distance. Only looked at: the ground under it is the yard's.
    /// </summary>
    private static IEnumerable<LevelProp> Floor(float fromX, float toX, float fromZ, float toZ) =>
        Tiles("Floor", "interior.floor", KitMeasures.Floor, new Vector3((fromX + toX) * 0.5f, 0.05f, (fromZ + toZ) * 0.5f),
            new Vector3(toX - fromX, 0.06f, toZ - fromZ));
}
