using Pawsome.Platform.Effects;

namespace Pawsome.Game.Missions;

/// <summary>
/// A one-item carry controller for something delicate: it sparkles as it is picked up, its body is lifted off so it
/// rides still in the mouth, and every press while free barks.
/// </summary>
public abstract class SparklingCarryController : MarkedCarryController
{
    public ParticleSystem? partic;

    protected sealed override ParticleSystem? Sparkle => partic;

    protected sealed override bool LiftsBody => true;

    protected sealed override bool BarksOnEveryPress => true;
}
