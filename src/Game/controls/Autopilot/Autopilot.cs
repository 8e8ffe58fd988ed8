using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Input;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls.Autopilot;

/// <summary>
/// Plays the level that the gameplay scene built, from its <see cref="LevelSolution"/>, through the touch-control
/// input a player uses: it tilts the stick towards the next target (relative to the main camera, along the walkable
/// path when there is one), presses buttons and keys, and clicks the interface. It never moves the character itself.
/// A step that runs out of time stops it with an error in the log. Polled by the input layer once a frame.
/// </summary>
public sealed partial class Autopilot : IInputSource
{
    private readonly Engine engine;
    private readonly NavPath path = new();
    private LevelSolution? solution;
    private int stepIndex;
    private double stepStartedAt;
    private bool stepStarted;
    private string? releaseNextFrame;
    private double lastChasePress = double.NegativeInfinity;

    public Autopilot(Engine engine) => this.engine = engine;

    /// <summary>True once every step of the solution has been played.</summary>
    public bool Finished { get; private set; }

    /// <summary>Set when a step ran out of time or its target did not exist; the autopilot then stands still.</summary>
    public string? Failure { get; private set; }

    public SolutionStep? CurrentStep => solution is not null && stepIndex < solution.steps.Count ? solution.steps[stepIndex] : null;

    public void Poll(InputFeed feed)
    {
        if (releaseNextFrame is { } held)
        {
            Release(feed, held);
            releaseNextFrame = null;
        }
        ReleaseJump(feed);
        if (!FindSolution() || Finished || Failure is not null)
        {
            Idle(feed);
            return;
        }
        var step = solution!.steps[stepIndex];
        if (!stepStarted)
        {
            stepStarted = true;
            stepStartedAt = engine.Time.TimeAsDouble;
            engine.Log.Info($"Autopilot: step {stepIndex + 1}/{solution.steps.Count}: {step.Describe()}");
        }
        if (engine.Time.TimeAsDouble - stepStartedAt > step.TimeLimit)
        {
            Fail($"step {stepIndex + 1} ({step.Describe()}) took longer than {step.TimeLimit:0} s");
            Idle(feed);
            return;
        }
        if (Play(step, feed))
            NextStep();
    }

    /// <summary>Plays one frame of a step; answers whether the step is complete.</summary>
    private bool Play(SolutionStep step, InputFeed feed)
    {
        switch (step)
        {
            case GoToStep go:
                return Steer(go.Target, go.Within, feed);
            case FollowStep follow:
                if (follow.Until())
                {
                    Idle(feed);
                    return true;
                }
                Steer(follow.Target, follow.Within, feed);
                return false;
            case PressStep press:
                Idle(feed);
                Press(feed, press.Button);
                releaseNextFrame = press.Button;
                return true;
            case WaitStep wait:
                Idle(feed);
                return engine.Time.TimeAsDouble - stepStartedAt >= wait.Seconds;
            case WaitUntilStep until:
                Idle(feed);
                return until.Condition();
            case ChaseStep chase:
                return Chase(chase, feed);
            case RunningJumpStep jump:
                return RunningJump(jump, feed);
            case ClickStep click:
                Idle(feed);
                engine.Ui.ClickPath(click.Path);
                return true;
            default:
                Fail($"does not know how to play {step.GetType().Name}");
                return false;
        }
    }

    /// <summary>Tilts the stick towards <paramref name="targetName"/>; answers whether the character is within <paramref name="within"/> metres of it.</summary>
    private bool Steer(string targetName, float within, InputFeed feed)
    {
        var character = Character();
        var target = FindTarget(targetName);
        if (character is null || target is null)
        {
            Fail(character is null ? "there is no player character" : $"there is no object called {targetName}");
            return false;
        }
        var from = character.Transform.Position;
        var to = target.Transform.Position;
        var flat = new Vector2(to.X - from.X, to.Z - from.Z);
        float distance = flat.Length();
        if (distance <= within)
        {
            Idle(feed);
            return true;
        }
        var aim = NextCorner(from, to);
        var direction = Vector3.Normalize(new Vector3(aim.X - from.X, 0f, aim.Z - from.Z) + new Vector3(1e-6f, 0f, 0f));
        var (forward, right) = CameraAxes(character);
        float strength = distance > 1.5f ? 1f : 0.6f;
        feed.SetAxis("Vertical", Vector3.Dot(direction, forward) * strength);
        feed.SetAxis("Horizontal", Vector3.Dot(direction, right) * strength);
        return false;
    }

    /// <summary>
    /// One frame of a chase: along the walkable path while the target is far, a gentle turn towards it once close,
    /// and a press when it is close and straight ahead (not again within the step's rest).
    /// </summary>
    private bool Chase(ChaseStep chase, InputFeed feed)
    {
        if (chase.Until())
        {
            Idle(feed);
            return true;
        }
        var character = Character();
        var target = chase.Target();
        if (character is null || target is null)
        {
            Idle(feed);
            return false;
        }
        var from = character.Transform.Position;
        var to = target.Transform.Position;
        var flat = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        float distance = flat.Length();
        var (forward, right) = CameraAxes(character);
        if (distance > chase.Within)
        {
            var aim = NextCorner(from, to);
            var way = Vector3.Normalize(new Vector3(aim.X - from.X, 0f, aim.Z - from.Z) + new Vector3(1e-6f, 0f, 0f));
            // Always at a run: a chased rat runs about as fast as a walk, so easing off near it would never close in.
            feed.SetAxis("Vertical", Vector3.Dot(way, forward));
            feed.SetAxis("Horizontal", Vector3.Dot(way, right));
            return false;
        }
        var toward = distance > 1e-4f ? flat / distance : character.Transform.Forward;
        var facing = character.Transform.Forward with { Y = 0f };
        bool aimed = facing.LengthSquared() > 1e-6f
            && Vector3.Dot(Vector3.Normalize(facing), toward) >= MathF.Cos(chase.AimAngle * MathF.PI / 180f);
        if (!aimed)
        {
            // A light touch of the stick turns the animal on the spot more than it moves it.
            feed.SetAxis("Vertical", Vector3.Dot(toward, forward) * 0.3f);
            feed.SetAxis("Horizontal", Vector3.Dot(toward, right) * 0.3f);
            return false;
        }
        Idle(feed);
        double now = engine.Time.TimeAsDouble;
        if (now - lastChasePress >= chase.PressEvery)
        {
            lastChasePress = now;
            Press(feed, chase.Button);
            releaseNextFrame = chase.Button;
        }
        return false;
    }

    /// <summary>The next point to head for: the first corner of the walkable path, or the target itself.</summary>
    private Vector3 NextCorner(Vector3 from, Vector3 to)
    {
        if (!engine.Navigation.CalculatePath(from, to, path) || path.Corners.Count < 2)
            return to;
        var corners = path.Corners;
        for (int i = 0; i < corners.Count; i++) // indexed: a foreach over the read-only list would box its enumerator every frame
        {
            if (new Vector2(corners[i].X - from.X, corners[i].Z - from.Z).LengthSquared() > 0.09f)
                return corners[i];
        }
        return to;
    }

    /// <summary>The ground directions the stick moves along: the main camera's, or the character's own without a camera.</summary>
    private (Vector3 Forward, Vector3 Right) CameraAxes(SceneObject character)
    {
        var view = Camera.FindMain(engine)?.Transform ?? character.Transform;
        var forward = view.Forward with { Y = 0f };
        if (forward.LengthSquared() < 1e-6f)
            forward = view.Up with { Y = 0f };
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        return (forward, right);
    }

    private SceneObject? Character() =>
        GameObjectsContainer.Instance?.playerGameObject is { IsAlive: true } player ? player : engine.FindWithTag("Player");

    private SceneObject? FindTarget(string nameOrPath)
    {
        if (nameOrPath.Contains('/', StringComparison.Ordinal))
            return engine.Find(nameOrPath);
        foreach (var root in engine.Roots)
        {
            if (FindByName(root, nameOrPath) is { } found)
                return found;
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy || !obj.IsAlive)
            return null;
        if (obj.Name == name)
            return obj;
        foreach (var child in obj.Children)
        {
            if (FindByName(child, name) is { } found)
                return found;
        }
        return null;
    }

    private bool FindSolution()
    {
        if (solution is { IsAlive: true })
            return true;
        var found = engine.FindObjectOfType<LevelSolution>();
        if (found is null)
            return false;
        solution = found;
        stepIndex = 0;
        stepStarted = false;
        Finished = found.steps.Count == 0;
        Failure = null;
        return true;
    }

    private void NextStep()
    {
        stepIndex++;
        stepStarted = false;
        if (stepIndex >= solution!.steps.Count)
        {
            Finished = true;
            engine.Log.Info("Autopilot: the solution has been played to the end.");
        }
    }

    private void Fail(string why)
    {
        Failure = why;
        engine.Log.Error($"Autopilot: {why}.");
    }

    private static void Idle(InputFeed feed)
    {
        feed.SetAxis("Horizontal", 0f);
        feed.SetAxis("Vertical", 0f);
    }

    private static void Press(InputFeed feed, string name)
    {
        if (KeyNames.TryParse(name, out var key))
            feed.Press(key);
        else
            feed.Press(name);
    }

    private static void Release(InputFeed feed, string name)
    {
        if (KeyNames.TryParse(name, out var key))
            feed.Release(key);
        else
            feed.Release(name);
    }
}
