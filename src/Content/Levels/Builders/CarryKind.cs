namespace Pawsome.Content.Levels.Builders;

/// <summary>The kinds of carry errand, each played by its own carry controller.</summary>
public enum CarryKind
{
    /// <summary>Football, broccoli, dog bowl and teddy bear, one after the other into the toy basket.</summary>
    ToyBasket,

    /// <summary>Four footballs out of the paddling pool to the kids, one at a time.</summary>
    PoolBalls,

    /// <summary>The owner's phone, family bag, umbrella and car key, one after the other.</summary>
    OwnersThings,

    /// <summary>The owner's bag.</summary>
    Bag,

    /// <summary>A bomb, to the security guard.</summary>
    Bomb,

    /// <summary>The owner's umbrella.</summary>
    Umbrella,

    /// <summary>A lost little girl, back to the boy.</summary>
    LostChild,

    /// <summary>Three look-alike phones; only the owner's is right and a wrong one fails the level.</summary>
    Phones,
}
