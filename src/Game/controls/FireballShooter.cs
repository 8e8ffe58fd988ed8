using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>Breathes flames while the player asks: the flames are out from the start, and "LB" going down plays them.</summary>
public sealed class FireballShooter : Component
{
    public const string Button = "LB";

    public ParticleSystem? flames;

    protected override void OnStart() => flames?.Stop();

    protected override void Update()
    {
        if (Engine.Input.GetButtonDown(Button))
            flames?.Play();
    }
}
