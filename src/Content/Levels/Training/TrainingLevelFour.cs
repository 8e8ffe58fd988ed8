using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;
using static Pawsome.Content.Levels.Builders.OwnerMission;
using static Pawsome.Content.Levels.Builders.Scenery;

namespace Pawsome.Content.Levels.Training;

/// <summary>
/// The fourth Training level, dinner time: the owner's house at the top of its garden, the owner at the door calling
/// the animal in. The opening shows the owner from the lawn; then the arrow leads from the bottom of the garden up
/// the garden path, round the vegetable beds and through the gap in the low garden fence to the bowl on the patio
/// beside the house. Nothing fails here: it teaches the eat button.
/// </summary>
public static class TrainingLevelFour
{
    public static readonly LevelRecord Record = new()
    {
        Name = "TrainingLevel4",
        Environment = EnvironmentLevels.Training,
        Briefing = "Dinner time! Your owner is calling you. Follow the arrow up the garden to your bowl by the house, then press the Eat button (or N) to eat your dinner.",
        Start = new(4f, -11f),
        Rewards = new(LevelComplete: 1600, ObjectiveDone: 400),
        Place = new()
        {
            HalfWidth = 14f,
            HalfDepth = 15f,
            Lawn = new(0.4f, 0.66f, 0.3f),
            Tufts = new(Count: 28, Seed: 404),
            Props =
            [
                new ModelProp("House", "exterior.house", new(0f, 0f, 10.5f), new(6.2f, 5f, 5.2f), Yaw: 180f, Solid: true),
                PathAlongZ("GardenPath", 0f, -2f, length: 18f),
                PathAlongX("Patio", -4.5f, 6.5f, length: 6f),
                Fence("GardenFenceWest", (-14f, 2f), (-1.5f, 2f)),
                Fence("GardenFenceEast", (1.5f, 2f), (14f, 2f)),

                Flowers("BedWest0", -5f, -4f),
                Flowers("BedWest1", -5f, -6f),
                Flowers("BedEast0", 6f, -4f),
                Bush("BushDoorWest", -3.8f, 8.4f),
                Bush("BushDoorEast", 3.8f, 8.4f),
                Bench("PatioBench", 6f, 5f),
                Solid("Bin", "misc.bin", 10f, 8f, new(0.5f, 0.8f, 0.5f)),
                new ModelProp("Basket", "misc.basket", new(-9.5f, 0f, 5f), new(0.5f, 0.25f, 0.5f)),
                new ModelProp("Pool", "misc.pool", new(8f, 0f, -9f), new(2.2f, 0.6f, 2.2f), Solid: true),

                Oak("OakSouthWest", -11f, -12f),
                Birch("BirchWest", -11f, -3f),
                Pine("PineEast", 11.5f, -2f),
                Oak("OakNorthWest", -11f, 12f),
                Birch("BirchNorthEast", 11f, 12.5f),
            ],
        },
        Mission = new OwnerMission
        {
            Owner = (0f, 7.4f),
            OwnerYaw = 180f,
            Feeding = new(Bowl: (-6f, 6.2f), Opening: true, OpeningCamera: (2.5f, 1.5f)),
        },
    };
}
