namespace Pawsome.Game.Controls;

/// <summary>The words the action buttons show, so that every level and mission names the same action alike.</summary>
public static class ActionLabels
{
    public const string Pick = "Pick";
    public const string Drop = "Drop";
    public const string Bite = "Bite";
    public const string Eat = "Eat";
    public const string Call = "Call";
    public const string Shake = "Shake";
    public const string Attack = "Attack";
    public const string Bark = "Bark";
    public const string Catch = "Catch";
}
