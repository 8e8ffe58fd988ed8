/*
 * Builds fixed scenes in code, each returned as a PreviewScene for a renderer to draw. Both public
 * methods work alike: they fill a StaticBatch through Lawn and Place, list the moving figures as
 * SceneActors, then read the batch's meshes into the result with a camera, daylight and a shadow
 * disc. Scenery must be placed before that last step. No state is kept between calls, so each call
 * builds its scene afresh.
 */
using System.Numerics;
using Raylib_cs;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>The two preview layouts: the whole kit on a park lawn, and the eight animals up close.</summary>
internal static class PreviewScenes
{
    /// <summary>
    /// Indexed by animal number in Showcase, so it needs an entry for each of the eight animals.
    /// </summary>
    private static readonly string[] AnimalStates = ["idle", "Walking", "idle", "run", "idle", "walking", "Animate", "idle"];

    /// <summary>
    /// The camera stands at z = 6 looking towards negative z, so the actors at z = 0 are in front
    /// and the trees, bushes and fence form a backdrop.
    /// </summary>
    public static PreviewScene Animals()
    {
        var statics = new StaticBatch();
        Lawn(statics, 14);
        Place(statics, "scenery.tree.oak", new Vector3(-4.2f, 0, -4.5f), 0.4f);
        Place(statics, "scenery.tree.pine", new Vector3(4.6f, 0, -5.5f), 0f);
        Place(statics, "scenery.bush", new Vector3(-2.2f, 0, -2.4f), 0.3f);
        Place(statics, "scenery.bush", new Vector3(2.6f, 0, -2.8f), 1.3f);
        Place(statics, "scenery.fence", new Vector3(0, 0, -3.5f), 0f);
        var actors = new List<SceneActor>();
        for (var i = 0; i < 8; i++)
        {
            var model = ArtCatalog.Get(ArtCatalog.AnimalId(i));
            // Centres the row on x = 0: animal 0 stands at -2.73 and animal 7 at 2.73, 0.78 apart.
            var x = (-3.5f + i) * 0.78f;
            var state = i % 2 == 0 ? "idle" : "walking";
            // The time offset grows by 0.37 per animal, so neighbours in the same state don't move
            // in step.
            actors.Add(new SceneActor(model, new Vector3(x, 0, 0), 0.55f, state, i % 2 == 0 ? 1f : 0.35f, i * 0.37f));
        }
        return new PreviewScene
        {
            Camera = new Camera3D(new Vector3(0, 1.05f, 6.0f), new Vector3(0, 0.45f, 0), Vector3.UnitY, 34f, CameraProjection.Perspective),
            Lighting = SceneLighting.Day,
            Statics = statics.Meshes,
            Actors = actors,
            Shadow = ShadowDisc(),
        };
    }

    public static PreviewScene Showcase()
    {
        var statics = new StaticBatch();
        Lawn(statics, 48);
        Place(statics, "exterior.house", new Vector3(-6.5f, 0, -9f), 0.25f);
        Place(statics, "scenery.tree.oak", new Vector3(-11f, 0, -4f), 0.3f);
        Place(statics, "scenery.tree.oak", new Vector3(7.5f, 0, -8f), 1.2f, 1.2f);
        Place(statics, "scenery.tree.pine", new Vector3(10.5f, 0, -4.5f), 0f);
        Place(statics, "scenery.tree.pine", new Vector3(3.5f, 0, -12f), 0.6f, 1.3f);
        Place(statics, "scenery.tree.birch", new Vector3(-2f, 0, -7.5f), 0f);
        Place(statics, "scenery.tree.birch", new Vector3(9f, 0, 1.5f), 0.4f, 0.9f);
        Place(statics, "scenery.bush", new Vector3(-7.6f, 0, -1.5f), 0.2f);
        Place(statics, "scenery.bush", new Vector3(6.4f, 0, -2.6f), 1.1f);
        Place(statics, "scenery.bush", new Vector3(0.8f, 0, -6.2f), 0.6f, 0.8f);
        Place(statics, "scenery.flowerbed", new Vector3(-3.2f, 0, -5.2f), 0f);
        Place(statics, "park.fountain", new Vector3(4.2f, 0, -6.3f), 0f);
        Place(statics, "scenery.bench", new Vector3(1.8f, 0, -4.4f), 0f);
        Place(statics, "city.lamppost", new Vector3(-1.2f, 0, -4.6f), 0f);
        for (var i = 0; i < 6; i++)
        {
            // Six fences 2.05 apart, from x = -13 to x = -2.75.
            Place(statics, "scenery.fence", new Vector3(-13f + 2.05f * i, 0, -5.8f), 0f);
        }
        // Flat x, z pairs, read two at a time below, so the length must stay even: these 14
        // numbers place seven tufts.
        float[] tufts = [-5.5f, 0.6f, -4.1f, 2.2f, 5.3f, 1.9f, 2.7f, 3.4f, -1.3f, 3.6f, 6.8f, -0.4f, -6.8f, 2.8f];
        for (var i = 0; i < tufts.Length; i += 2)
        {
            // The index doubles as the yaw in radians (0, 2, 4 up to 12), which turns each tuft
            // differently without a random source.
            Place(statics, "scenery.grasstuft", new Vector3(tufts[i], 0, tufts[i + 1]), i);
        }
        string[] props = ["breakable.vase", "breakable.plant", "breakable.watermelon", "breakable.barrel", "breakable.box", "breakable.tv", "breakable.statue",
            "breakable.bottle", "breakable.cup", "breakable.plate", "breakable.pallet", "misc.bin"];
        for (var i = 0; i < props.Length; i++)
        {
            // Twelve props run from -6.6 to 6.6; adding one means moving the start or narrowing
            // the step to keep the row centred.
            var x = -6.6f + 1.2f * i;
            // Odd props stand 0.25 further back, and the yaw cycles through -0.3, 0 and 0.3.
            Place(statics, props[i], new Vector3(x, 0, -2.6f - 0.25f * (i % 2)), 0.3f * (i % 3) - 0.3f);
        }
        string[] items = ["item.football", "item.teddy", "item.broccoli", "item.dogbowl", "item.phone", "item.bag", "item.umbrella", "item.carkey", "item.bomb", "misc.coin", "misc.basket"];
        for (var i = 0; i < items.Length; i++)
        {
            Place(statics, items[i], new Vector3(-3.6f + 0.75f * i, 0, 3.3f), 0.4f * i);
        }
        Place(statics, "race.cone", new Vector3(-5.2f, 0, 3.0f), 0f);
        Place(statics, "race.cone", new Vector3(5.2f, 0, 3.0f), 0f);
        Place(statics, "misc.pool", new Vector3(-8.5f, 0, 1.8f), 0f);
        var actors = new List<SceneActor>();
        for (var i = 0; i < 8; i++)
        {
            var model = ArtCatalog.Get(ArtCatalog.AnimalId(i));
            actors.Add(new SceneActor(model, new Vector3(-3.5f + i, 0, 1.2f), 0.2f, AnimalStates[i], 0.6f, i * 0.29f) { Replay = 3f });
        }
        string[] people = ["person.oldlady", "person.guard", "person.owner", "person.girl", "person.boy", "person.thief", "person.enemy"];
        // Runs parallel to the people array: entry i is the state of person i, so change both
        // together.
        string[] peopleStates = ["sad1", "idle", "Walking", "Animate", "run", "yelling", "idle"];
        for (var i = 0; i < people.Length; i++)
        {
            var model = ArtCatalog.Get(people[i]);
            // The yaw falls evenly from 0.135 for the first person through 0 for the middle one to
            // -0.135 for the last.
            actors.Add(new SceneActor(model, new Vector3(-4.8f + 1.6f * i, 0, -1.0f), 0.15f * (3 - i) * 0.3f, peopleStates[i], 0.5f, i * 0.4f) { Replay = 3f });
        }
        actors.Add(new SceneActor(ArtCatalog.Get("creature.rat"), new Vector3(4.8f, 0, 1.9f), -0.9f, "run", 0.5f));
        actors.Add(new SceneActor(ArtCatalog.Get("creature.enemydog"), new Vector3(6.4f, 0, 0.4f), -0.7f, "yelling", 0.7f));
        return new PreviewScene
        {
            Camera = new Camera3D(new Vector3(0, 3.6f, 9.6f), new Vector3(0, 0.7f, -0.5f), Vector3.UnitY, 42f, CameraProjection.Perspective),
            Lighting = SceneLighting.Day,
            Statics = statics.Meshes,
            Actors = actors,
            Shadow = ShadowDisc(),
        };
    }

    /// <summary>
    /// Uses catalog tiles when there is a grass tile, otherwise one flat box of the same size.
    /// </summary>
    private static void Lawn(StaticBatch statics, int size)
    {
        if (ArtCatalog.Contains("ground.grass"))
        {
            var tile = ArtCatalog.Get("ground.grass");
            var path = ArtCatalog.Get("ground.path");
            // Steps by 4 from the corner, so a size that is no multiple of 4 overshoots: 14 starts
            // tiles at -7, -3, 1 and 5, the last centred on 7.
            for (var x = -size / 2; x < size / 2; x += 4)
            {
                for (var z = -size / 2; z < size / 2; z += 4)
                {
                    // A path runs across the lawn just behind the animals.
                    var onPath = z + 2 == 2 && size > 20;
                    // The row starting at z = 0 becomes path, but only on lawns larger than 20;
                    // size / 2 must be a multiple of 4 for the loop to land on 0, as 48 does. The
                    // quarter turn comes before the move, so the tile spins in place, and the 2
                    // added shifts it from its corner to its centre.
                    statics.Add(onPath ? path : tile, (onPath ? Matrix4x4.CreateRotationY(MathF.PI / 2) : Matrix4x4.Identity) * Matrix4x4.CreateTranslation(x + 2, 0, z + 2));
                }
            }
            return;
        }
        var builder = new MeshBuilder();
        builder.Box(new Vector3(size, 0.1f, size), Matrix4x4.CreateTranslation(0, -0.05f, 0), Palette.Grass);
        statics.Add(builder.Build(), Matrix4x4.Identity);
    }

    private static void Place(StaticBatch statics, string id, Vector3 position, float yaw, float scale = 1f)
    {
        // An id the catalog doesn't hold is skipped silently, so a misspelt one shows only as a
        // missing object.
        if (ArtCatalog.Contains(id))
        {
            // Row-vector order: scale, turn, then move. With the move first, the turn would swing
            // the object around the world's origin.
            statics.Add(ArtCatalog.Get(id), Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(position));
        }
    }

    private static MeshData ShadowDisc()
    {
        var builder = new MeshBuilder { ShadeVariation = 0 };
        Span<Vector3> loop = stackalloc Vector3[14];
        // Two stacked polygons, radius 1 and 0.7: where the translucent layers overlap the centre
        // comes out darker, which gives a softer edge. The inner one lies 0.002 higher so the two
        // don't share a plane.
        for (var ring = 0; ring < 2; ring++)
        {
            var radius = ring == 0 ? 1f : 0.7f;
            for (var i = 0; i < loop.Length; i++)
            {
                // Fourteen points spread evenly over a full turn; the buffer is refilled for the
                // second ring.
                var a = MathF.Tau * i / loop.Length;
                loop[i] = new Vector3(MathF.Cos(a) * radius, ring * 0.002f, MathF.Sin(a) * radius);
            }
            builder.Polygon(loop, new Vector3(0, -1, 0), new ArtColor(20, 30, 20, 60));
        }
        return builder.Build();
    }
}
