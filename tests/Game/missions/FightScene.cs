using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Game.Modes;
using Pawsome.Platform;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>
/// A fight on the real engine: the mission level of <see cref="CourseScene"/> (ground, holders, controller, arrow)
/// with an animal standing at the origin looking along +Z, its bite rig (ray low at the chest, jaws, close-up
/// camera off, four bursts), health <see cref="Health"/> of 100, and keys and buttons pressed by hand.
/// </summary>
internal sealed class FightScene : IDisposable
{
    public FightScene(int objectives = 1)
    {
        Course = new CourseScene(points: 0, objectives);
        Engine.Input.AddSource(Input);
        Engine.Log.AddSink(Log);
        Engine.Audio.RegisterSound(rayCastBite.BiteSound);
        Engine.Audio.RegisterSound(rayCastBite.CheerSound);

        Animal = Engine.CreateObject("Animal");
        Animal.Tag = "Player";
        Health = Animal.AddComponent(new ThirdPersonController { maxHealth = 100, currentHealth = 100f });
        Animal.AddComponent(new Pawsome.Game.Gameplay.PlayerDead());
        var jaws = Engine.CreateObject("Jaws", Animal);
        jaws.Transform.LocalPosition = new Vector3(0f, 0.5f, 0.5f);
        Jaws = jaws;
        CloseUp = Engine.CreateObject("CloseUp", Animal);
        CloseUp.SetActive(false);
        Bursts = new ParticleSystem[4];
        for (int i = 0; i < Bursts.Length; i++)
            Bursts[i] = Engine.CreateObject("Burst" + i, jaws).AddComponent(new ParticleSystem { loop = false, burstCount = 5 });
        var mouth = Engine.CreateObject("Bite", Animal);
        mouth.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        Bite = mouth.AddComponent(new rayCastBite { RaycastFrom = Animal.Transform, turtl_head = jaws.Transform, cam = CloseUp, part = [.. Bursts] });
    }

    public CourseScene Course { get; }

    public Engine Engine => Course.Engine;

    public ManualInput Input { get; } = new();

    public CapturingLogSink Log { get; } = new();

    public SceneObject Animal { get; }

    public ThirdPersonController Health { get; }

    public SceneObject Jaws { get; }

    public SceneObject CloseUp { get; }

    public ParticleSystem[] Bursts { get; }

    public rayCastBite Bite { get; }

    /// <summary>A kinematic box standing on the ground at (x, z), tagged <paramref name="tag"/>, with a death event.</summary>
    public SceneObject Creature(string name, float x, float z, string tag = "Enemy")
    {
        var creature = Engine.CreateObject(name);
        creature.Tag = tag;
        creature.Transform.Position = new Vector3(x, 0f, z);
        creature.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        creature.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.6f, 0.5f), Center = new Vector3(0f, 0.3f, 0f) });
        creature.AddComponent(new EnemyDeadAI());
        return creature;
    }

    /// <summary>A solid wall across the +Z line at <paramref name="z"/>.</summary>
    public void Wall(float z)
    {
        var wall = Engine.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, z);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4f, 2f, 0.2f), Center = new Vector3(0f, 1f, 0f) });
    }

    /// <summary>Runs game time on at 1/60 s a frame.</summary>
    public void Run(float seconds) => Engine.RunFrames((int)MathF.Round(seconds * 60f));

    public void PressBite()
    {
        Input.Tap("RT");
        Engine.RunFrame();
    }

    public void PressK()
    {
        Input.Tap(Key.K);
        Engine.RunFrame();
    }

    /// <summary>The on-screen button that attacks, barks and catches as K does.</summary>
    public void PressAttackButton()
    {
        Input.Tap(AttackPress.Button);
        Engine.RunFrame();
    }

    /// <summary>How many times the named effect was asked for.</summary>
    public int Played(string effect)
    {
        int count = 0;
        foreach (var played in Engine.Audio.Events)
        {
            if (played.Kind == AudioEventKind.Effect && played.Name == effect)
                count++;
        }
        return count;
    }

    public void Dispose() => Course.Dispose();
}
