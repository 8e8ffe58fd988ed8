using Pawsome.Platform.Effects;
using Pawsome.Platform.Input;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>A test bench for an effect: <see cref="p"/> is stopped at start and plays whenever Space goes down. Main thread only.</summary>
public sealed class particlesPlayTest : Component
{
    public ParticleSystem? p;

    protected override void OnStart() => p?.Stop();

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.Space))
            p?.Play();
    }
}
