using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Promo;

/// <summary>Opens its list's single-image promotion when enabled (the full promotion panel enables it); a list outside 0 and 1 keeps the one used before.</summary>
public sealed class ShowNativeChartboost : Component
{
    public CustomPrmotionalListNo customPrmotionalListNo;

    private int listNoToGo;

    protected override void OnEnable()
    {
        if (customPrmotionalListNo is CustomPrmotionalListNo.ListNo1 or CustomPrmotionalListNo.ListNo2)
            listNoToGo = (int)customPrmotionalListNo;
        var managers = CustomCrossPromotionalReferenceContainer.Instance?.chartboostManagersArray;
        if (managers is not null && listNoToGo < managers.Length)
            managers[listNoToGo]?.showchartBoost();
    }
}
