using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Controls;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>
/// The first Carrier level: two thieves in the owner's house. The animal starts in the front garden below the door;
/// the first thief rummages by the shelf on the left, and once he is knocked back the second shows up by the bed
/// and slinks, slowly, along the back of the room to the back door. Catching him there is easy; standing by lets
/// him out.
/// </summary>
public static class CarrierLevelOne
{
    private static readonly Vector3 Wall = new(1f, 2.5f, 0.3f);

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
                new ModelProp("Floor", "interior.floor", new Vector3(0f, 0.01f, 4f), new Vector3(18f, 0.05f, 12f), CastShadows: false),
                WallAlongX("BackWallLeft", -9f, 5f, 10f),
                WallAlongX("BackWallRight", 7f, 9f, 10f),
                WallAlongX("FrontWallLeft", -9f, -1.5f, -2f),
                WallAlongX("FrontWallRight", 1.5f, 9f, -2f),
                WallAlongZ("SideWallLeft", -9f, -2f, 10f),
                WallAlongZ("SideWallRight", 9f, -2f, 10f),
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

    private static ModelProp WallAlongX(string name, float fromX, float toX, float z) =>
        Solid(name, "interior.wall", (fromX + toX) * 0.5f, z, Wall with { X = toX - fromX });

    private static ModelProp WallAlongZ(string name, float x, float fromZ, float toZ) =>
        Solid(name, "interior.wall", x, (fromZ + toZ) * 0.5f, Wall with { X = toZ - fromZ }, yaw: 90f);
}
