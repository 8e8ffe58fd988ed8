/*
 * Tests what a hit by the animal does to props, coins, the score popup, the camera and the
 * objective rows. The constructor builds the ground, the holders, a hidden popup and the animal; a
 * test then calls Level to add a controller with its targets, makes things with Thing or
 * DestructionBuilder, and strikes them through Hit. Results are read from the shared
 * GameStateHandler counters, from the objects themselves, or from the rows as text. Level must
 * come before the first hit, because it runs the frame in which the controller starts.
 */
using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Modes;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Modes;

/// <summary>
/// Knocking things over on the real engine: what each tag counts, once; coins paying once; the score popup; the
/// camera jolt; breaking and toppling; and the three objective rows. The animal's hits are handed to its
/// <see cref="DestructibleCollision"/> directly, as its contact call does.
/// </summary>
public sealed class DestructionTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly GameStateHandler state;
    private readonly GameObjectsContainer objects;
    private readonly SceneObject popup;
    private readonly SceneObject level;
    private readonly DestructibleCollision animal;
    private readonly Data_Container coins;

    public DestructionTests()
    {
        // The box is 1 m high and centred at -0.5, so the ground's surface lies at height 0.
        var ground = engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(60f, 1f, 60f) });

        var holders = engine.CreateObject("Holders");
        state = holders.AddComponent<GameStateHandler>();
        objects = holders.AddComponent<GameObjectsContainer>();
        coins = holders.AddComponent(new Data_Container());
        var ui = engine.CreateObject("Ui");
        popup = engine.CreateObject("Popup", ui);
        popup.AddComponent(new ScorePopup());
        // The popup starts hidden, so finding it active shows that a hit brought it up.
        popup.SetActive(false);
        ui.AddComponent(new UiObjectsContainer { _100Text = popup });

        // The level object is left without a controller here, because the targets differ from test
        // to test; Level adds it.
        level = engine.CreateObject("Level");
        objects.currentLevelControllerGameObject = level;

        var dog = engine.CreateObject("Dog");
        dog.Tag = "Player";
        // The animal is kinematic and stands 20 m from where things are placed, so the physics
        // brings about no contacts of its own and the hits are those a test hands over.
        dog.Transform.Position = new Vector3(0f, 0f, -20f);
        dog.AddComponent(new Rigidbody { Mass = 25f, IsKinematic = true, UseGravity = false });
        var parts = new ParticleSystem?[4];
        for (int i = 0; i < parts.Length; i++)
        {
            var burst = engine.CreateObject("Burst" + i, dog);
            // Neither the bursts nor their sounds start by themselves, so a burst that is playing
            // was started by a hit.
            parts[i] = burst.AddComponent(new ParticleSystem { playOnAwake = false, loop = false, burstCount = 10, maxParticles = 10 });
            burst.AddComponent(new AudioSource { playOnEnable = false });
        }
        dog.AddComponent(new ImpactShake());
        animal = dog.AddComponent(new DestructibleCollision { part = parts });
        objects.playerGameObject = dog;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The targets are written before the controller joins the engine, and one frame is run after
    /// that so the counters are ready when the first hit comes. It adds a new controller to the
    /// same object, so a test calls it once.
    /// </summary>
    private LevelController Level(Action<LevelController> targets)
    {
        var controller = new LevelController();
        targets(controller);
        level.AddComponent(controller);
        engine.RunFrame();
        return controller;
    }

    /// <summary>
    /// Makes a bare object with neither collider nor body. Hit hands it over directly, so its tag
    /// is enough to decide how it is treated.
    /// </summary>
    private SceneObject Thing(string tag, Vector3? at = null)
    {
        var thing = engine.CreateObject(tag + "Thing", level);
        thing.Tag = tag;
        thing.Transform.Position = at ?? new Vector3(0f, 0.3f, 0f);
        return thing;
    }

    /// <summary>
    /// Strikes the thing at its own position with a vector along +Z; the tests of sturdy props rely
    /// on that direction.
    /// </summary>
    private void Hit(SceneObject thing) => animal.Hit(thing, thing.Transform.Position, new Vector3(0f, 0f, 6f));

    /// <summary>Every counting tag with the level target that makes it count and its remaining and destroyed counters.</summary>
    public static TheoryData<string> CountingTags() => new()
    {
        "Cup", "Plant", "watermellon", "Bottle", "Vase", "Plates", "Statues", "Barrels", "Box", "Palets", "Tv",
    };

    /// <summary>
    /// The last arm serves "Tv" and would also take an unknown tag. A new counting tag needs an arm
    /// here, a case in Target and an entry in CountingTags, or its test would look at the
    /// television counters.
    /// </summary>
    private static (int Remaining, int Destroyed) Counters(GameStateHandler s, string tag) => tag switch
    {
        "Cup" => (s.CupsRemaining, s.CupsDestroyed),
        "Plant" => (s.PlantsRemaining, s.PlantsDestroyed),
        "watermellon" => (s.WaterMellonsRemaining, s.WaterMellonsDestroyed),
        "Bottle" => (s.BottlesRemaining, s.BottlesDestroyed),
        "Vase" => (s.VaseRemaining, s.VaseDestroyed),
        "Plates" => (s.PlatesRemaining, s.PlatesDestroyed),
        "Statues" => (s.StatuesRemaining, s.StatuesDestroyed),
        "Barrels" => (s.WoodenBarrelsRemaining, s.WoodenBarrelsDestroyed),
        "Box" => (s.WoodenBoxesRemaining, s.WoodenBoxesDestroyed),
        "Palets" => (s.WoodenPaletsRemaining, s.WoodenPaletsDestroyed),
        _ => (s.TvRemaining, s.TvDestroyed),
    };

    /// <summary>
    /// Writes the target whose counters Counters reads back, so the two must pair the same tag with
    /// the same kind.
    /// </summary>
    private static void Target(LevelController c, string tag, int count)
    {
        switch (tag)
        {
            case "Cup": c.CupsToDestroy = count; break;
            case "Plant": c.PlantsToDestroy = count; break;
            case "watermellon": c.WaterMellonsToDestroy = count; break;
            case "Bottle": c.BottlesToDestroy = count; break;
            case "Vase": c.VaseToDestroy = count; break;
            case "Plates": c.PlatesToDestroy = count; break;
            case "Statues": c.StatuesToDestroy = count; break;
            case "Barrels": c.WoodenBarrelsToDestroy = count; break;
            case "Box": c.WoodenBoxesToDestroy = count; break;
            case "Palets": c.WoodenPaletsToDestroy = count; break;
            default: c.TvToDestroy = count; break;
        }
    }

    [Theory]
    [MemberData(nameof(CountingTags))]
    public void A_target_counts_once_however_often_it_is_hit_and_the_last_one_wins_the_level(string tag)
    {
        var controller = Level(c => Target(c, tag, 2));
        var first = Thing(tag);
        var second = Thing(tag);

        // The first hit takes the tag away, leaving "Untagged", so the second finds nothing to
        // count: from a target of 2 the counters stand at 1 remaining and 1 destroyed, not 0 and
        // 2.
        Hit(first);
        Hit(first);

        Assert.Equal((1, 1), Counters(state, tag));
        Assert.Equal("Untagged", first.Tag);
        Assert.False(state.isGameWin);

        Hit(second);

        Assert.Equal((0, 2), Counters(state, tag));
        Assert.True(state.isGameWin);
        Assert.True(controller.IsCompleted);
    }

    [Fact]
    public void With_nothing_left_to_count_a_further_target_raises_only_its_destroyed_count()
    {
        // The first cup brings the counters to 0 remaining and 1 destroyed. The second one raises
        // destroyed to 2 while remaining stays at 0 instead of dropping to -1.
        Level(c => c.CupsToDestroy = 1);
        Hit(Thing("Cup"));

        Hit(Thing("Cup"));

        Assert.Equal((0, 2), (state.CupsRemaining, state.CupsDestroyed));
    }

    /// <summary>
    /// Being struck without counting also leaves the tag alone, unlike with a real target.
    /// "Destruct" still gets the popup and a particle burst; the other two tags get neither.
    /// </summary>
    [Theory]
    [InlineData("Destruct", true)]
    [InlineData("Untagged", false)]
    [InlineData("Fence", false)]
    public void Things_that_are_no_targets_count_nothing_and_only_a_destruct_thing_shows_the_effects(string tag, bool effects)
    {
        Level(c => c.CupsToDestroy = 1); // a hit that wrongly counted would show on the cups
        var thing = Thing(tag);

        Hit(thing);

        Assert.Equal(tag, thing.Tag);
        Assert.Equal((1, 0), (state.CupsRemaining, state.CupsDestroyed));
        Assert.Equal(effects, popup.ActiveSelf);
        Assert.Equal(effects, animal.part.Any(p => p!.IsPlaying));
    }

    [Fact]
    public void A_coin_pays_ten_to_twenty_nine_once_keeps_its_tag_and_hides()
    {
        Level(_ => { });
        var coin = Thing("Coin");
        coin.AddComponent(new BoxCollider());
        coin.AddComponent(new AudioSource { playOnEnable = false });
        var look = engine.CreateObject("Look", coin);

        // The coin is struck twice in the same frame and once more a frame later, so a second
        // payment would show up both before and after the engine has cleared things away. Its tag
        // stays "Coin", so unlike a target it cannot be ruled out by a changed tag.
        Hit(coin);
        int paid = coins.Coins;
        Hit(coin);
        engine.RunFrame();
        Hit(coin);

        Assert.InRange(paid, 10, 29);
        Assert.Equal(paid, coins.Coins);
        Assert.Equal("Coin", coin.Tag);
        Assert.Null(coin.GetComponent<BoxCollider>());
        Assert.False(look.ActiveSelf);
    }

    [Fact]
    public void The_score_popup_goes_away_a_second_after_the_last_hit()
    {
        Level(c => c.WoodenBoxesToDestroy = 3);
        Hit(Thing("Box"));
        Assert.True(popup.ActiveSelf);

        // Without the renewal the popup would be gone at 1.0 s. The check falls 1.4 s after the
        // first hit but 0.6 s after the second, and the last one 1.2 s after the second.
        RunSeconds(0.8f);
        Hit(Thing("Box")); // a new hit while it shows gives it its full second again
        RunSeconds(0.6f);
        Assert.True(popup.ActiveSelf);

        RunSeconds(0.6f);
        Assert.False(popup.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_counted_hit_jolts_the_camera_only_while_the_player_leaves_camera_shake_on(bool shake)
    {
        Level(c => c.WoodenBoxesToDestroy = 1);
        // The option is static rather than part of this engine, and it is set before the hit that
        // reads it.
        CameraOptions.Shake = shake;

        Hit(Thing("Box"));

        Assert.Equal(shake, animal.GetComponent<ImpactShake>()!.IsShaking);
        // Half a second is enough for the jolt to die down; with the option off there was none to
        // begin with.
        RunSeconds(0.5f);
        Assert.False(animal.GetComponent<ImpactShake>()!.IsShaking);
    }

    /// <summary>
    /// The flag tells whether the kind is fragile: true means it shatters, false means it is pushed
    /// over and remains in the scene.
    /// </summary>
    public static TheoryData<TargetKind, bool> Kinds() => new()
    {
        { TargetKind.Bottle, true }, { TargetKind.Cup, true }, { TargetKind.Vase, true }, { TargetKind.Plate, true },
        { TargetKind.Watermelon, true }, { TargetKind.Tv, true },
        { TargetKind.Box, false }, { TargetKind.Barrel, false }, { TargetKind.Pallet, false }, { TargetKind.Statue, false }, { TargetKind.Plant, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_fragile_target_shatters_into_pieces_and_a_sturdy_one_is_sent_over_and_stays(TargetKind kind, bool fragile)
    {
        // No target is set for the level, and the prop is expected to lose its tag all the same.
        Level(_ => { });
        engine.RunFrames(60); // settled on the ground
        var prop = DestructionBuilder.Target(level, new DestructionTarget(kind, (0f, 0f)), "Prop");
        // The prop gets half a second to come to rest, so the speed measured later comes from the
        // hit and not from settling. The pieces are counted beforehand because the check looks for
        // an increase.
        engine.RunFrames(30);
        int before = engine.FindObjectsOfType<FracturePiece>().Count;

        Hit(prop);
        engine.RunFrames(2);

        Assert.Equal("Untagged", prop.Tag);
        Assert.Equal(!fragile, prop.ActiveSelf);
        if (fragile)
        {
            Assert.True(engine.FindObjectsOfType<FracturePiece>().Count > before, "no pieces flew");
        }
        else
        {
            var body = prop.GetComponent<Rigidbody>()!;
            // The hit vector points along +Z, so the sign shows the direction of the push and 0.5
            // is the least speed accepted.
            Assert.True(body.Velocity.Z > 0.5f, $"pushed the wrong way or too weakly: {body.Velocity}");
        }
    }

    [Fact]
    public void A_sturdy_prop_knocked_into_a_target_knocks_that_over_too_and_counts_it_once()
    {
        Level(c => c.WoodenBoxesToDestroy = 2);
        var pushed = DestructionBuilder.Target(level, new DestructionTarget(TargetKind.Box, (0f, 0f)), "Pushed");
        // Stands 1.2 m from the pushed box. Hit is called for the first box alone, so the second
        // can be counted only through the knock it receives.
        var behind = DestructionBuilder.Target(level, new DestructionTarget(TargetKind.Box, (0f, 1.2f)), "Behind");
        engine.RunFrames(30);

        Hit(pushed);
        engine.RunFrames(60);

        Assert.Equal("Untagged", behind.Tag);
        // A second of possible contact between the boxes must still give 2 destroyed, one for each
        // box.
        Assert.Equal((0, 2), (state.WoodenBoxesRemaining, state.WoodenBoxesDestroyed));
    }

    /// <summary>The three rows, each with a picture per kind (hidden) and its two numbers, under the HUD.</summary>
    private DestructionObjectives[] Rows()
    {
        var hud = engine.CreateObject("Rows");
        // The second and third rows are held as the base type, so the same code below can fill in
        // their pictures and texts.
        var rows = new DestructionObjectives[] { new(), new DestructionObjectives2(), new DestructionObjectives3() };
        for (int r = 0; r < rows.Length; r++)
        {
            var row = engine.CreateObject("Row" + r, hud);
            UiImage Picture(string kind)
            {
                var picture = engine.CreateObject(kind, row);
                // Hidden at first, so a visible picture is one that the row chose to show.
                picture.SetActive(false);
                return picture.AddComponent(new UiImage());
            }
            var target = rows[r];
            target.BottleImage = Picture("Bottle");
            target.CupImage = Picture("Cup");
            target.GirlImage = Picture("Statue");
            target.PalletImage = Picture("Pallet");
            target.WaterMellonsImage = Picture("Watermelon");
            target.WoodenBoxImage = Picture("Box");
            target.WoodenBarrelsImage = Picture("Barrel");
            target.vaseImage = Picture("Vase");
            target.PlateImage = Picture("Plate");
            target.PlantImage = Picture("Plant");
            target.TvImage = Picture("Tv");
            target.toDestroyProps = engine.CreateObject("Remaining", row).AddComponent(new UiText());
            target.totalPropShow1 = engine.CreateObject("Total", row).AddComponent(new UiText());
            // The component is added after its pictures and texts are set, so it does not start
            // with empty references.
            row.AddComponent(target);
        }
        return rows;
    }

    /// <summary>
    /// Describes a row as "kind remaining/total", for example "Box 2/3", or as "hidden" if its
    /// object is off. The search asks for a UiImage because the two number texts are active
    /// children as well. With no picture and empty texts the result is " /".
    /// </summary>
    private static string Shown(DestructionObjectives row)
    {
        var picture = row.SceneObject.Children.FirstOrDefault(c => c.ActiveSelf && c.GetComponent<UiImage>() is not null);
        return row.SceneObject.ActiveSelf ? $"{picture?.Name} {row.toDestroyProps!.Text}/{row.totalPropShow1!.Text}" : "hidden";
    }

    [Fact]
    public void A_level_with_four_kinds_shows_the_first_three_in_their_order_and_the_fourth_is_still_counted()
    {
        // The environment is chosen before the level and the rows are made, so it is already in
        // place when they start.
        engine.Prefs.SetInt("SelectedEnvironment", EnvironmentLevels.ParkDestruction);
        Level(c =>
        {
            (c.PlantsToDestroy, c.isPlantsDestroy) = (2, true);
            (c.WoodenBoxesToDestroy, c.isWoodenBoxesDestroy) = (3, true);
            (c.BottlesToDestroy, c.isBottleDestroy) = (4, true);
            (c.StatuesToDestroy, c.isStatuesToDestroy) = (1, true);
        });
        var rows = Rows();
        engine.RunFrames(2);
        Hit(Thing("Box"));
        Hit(Thing("Plant"));
        engine.RunFrame();

        // The order is the rows' own, not the one in which the targets were set: plants were set
        // first yet get no row. One box of three was hit, hence 2/3, and the plant hit still shows
        // in the counters.
        Assert.Equal(["Bottle 4/4", "Statue 1/1", "Box 2/3"], rows.Select(Shown));
        Assert.Equal((1, 1), (state.PlantsRemaining, state.PlantsDestroyed));
    }

    [Theory]
    [InlineData(EnvironmentLevels.Training)]
    [InlineData(EnvironmentLevels.Carrier)]
    [InlineData(EnvironmentLevels.Race)]
    public void Outside_the_destruction_environments_the_rows_show_nothing(int environment)
    {
        engine.Prefs.SetInt("SelectedEnvironment", environment);
        var controller = Level(c => (c.BottlesToDestroy, c.isBottleDestroy) = (4, true));
        var rows = Rows();
        engine.RunFrames(2);

        // The rows stay active but show no picture and no numbers, which differs from a row that
        // hides itself. The level's bottle flag is also left set.
        Assert.All(rows, row => Assert.Equal(" /", Shown(row)));
        Assert.True(controller.isBottleDestroy);
    }

    [Fact]
    public void A_row_without_a_kind_left_for_it_hides_and_a_television_set_gets_its_row()
    {
        engine.Prefs.SetInt("SelectedEnvironment", EnvironmentLevels.CityDestruction);
        Level(c => (c.TvToDestroy, c.isTVdestroy) = (2, true));
        var rows = Rows();
        engine.RunFrames(2);

        // The single kind goes to the first row, and the two rows left without one switch their
        // objects off.
        Assert.Equal(["Tv 2/2", "hidden", "hidden"], rows.Select(Shown));
    }

    /// <summary>
    /// Turns seconds into frames at 60 a second, rounded to the nearest: 0.8 s gives 48 frames and
    /// 0.6 s gives 36. The result is right as long as a frame of this engine lasts 1/60 s.
    /// </summary>
    private void RunSeconds(float seconds) => engine.RunFrames((int)MathF.Round(seconds * 60f));
}
