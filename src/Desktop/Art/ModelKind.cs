namespace Pawsome.Desktop.Art;

/// <summary>The family a catalog model belongs to; sets which rig animates it and how big it may be.</summary>
public enum ModelKind
{
    Animal,
    Person,
    Creature,
    Breakable,
    Item,
    Scenery,
    Coin,
}
