namespace Pawsome.Game.Promo;

/// <summary>Which of the two promotion lists a component serves; an index into the registry's arrays.</summary>
public enum CustomPrmotionalListNo
{
    ListNo1 = 0,
    ListNo2 = 1,
}
