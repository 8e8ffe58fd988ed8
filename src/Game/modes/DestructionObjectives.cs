using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Modes;

/// <summary>
/// One row of the destruction objectives on the HUD: the picture of a kind of target, how many there are and how
/// many still stand. The three rows (<see cref="DestructionObjectives"/>, <see cref="DestructionObjectives2"/>,
/// <see cref="DestructionObjectives3"/>) each take the first kind the level still flags, in the order bottles, cups,
/// statues, pallets, watermelons, boxes, barrels, vases, plates, plants and television sets, and clear that flag, so
/// the next row to start takes the next kind; a fourth kind is counted and paid but has no row. Rows show nothing
/// outside the destruction environments. A row that starts before the level is there takes its kind as soon as the
/// level is. Main thread only; a frame allocates nothing while the counts stand.
/// </summary>
public class DestructionObjectives : Component
{
    public UiImage? BottleImage, CupImage, GirlImage, PalletImage, WaterMellonsImage, WoodenBoxImage, WoodenBarrelsImage, vaseImage, PlateImage, PlantImage, TvImage;

    public bool isBottle, isCup, isGirl, isPallet, isWaterMellons, isWoodenBox, isWoodenBarrel, isVase, isPlate, isplants, isTv;

    /// <summary>How many of the row's kind still stand.</summary>
    public UiText? toDestroyProps;

    /// <summary>How many of the row's kind the level has.</summary>
    public UiText? totalPropShow1;

    private LevelController? _levelcontroller;
    private bool settled;
    private int shownRemaining = int.MinValue;
    private int shownTotal = int.MinValue;

    protected override void OnStart() => Choose();

    protected override void Update()
    {
        if (!settled)
            Choose();
        if (GameStateHandler.Instance is not { } s)
            return;
        if (isBottle) Show(s.BottlesRemaining);
        if (isCup) Show(s.CupsRemaining);
        if (isGirl) Show(s.StatuesRemaining);
        if (isPallet) Show(s.WoodenPaletsRemaining);
        if (isWaterMellons) Show(s.WaterMellonsRemaining);
        if (isWoodenBox) Show(s.WoodenBoxesRemaining);
        if (isWoodenBarrel) Show(s.WoodenBarrelsRemaining);
        if (isVase) Show(s.VaseRemaining);
        if (isPlate) Show(s.PlatesRemaining);
        if (isplants) Show(s.PlantsRemaining);
        if (isTv) Show(s.TvRemaining);
    }

    private void Show(int remaining) => NumberText.Show(toDestroyProps, remaining, ref shownRemaining);

    /// <summary>Takes the first kind the level still flags; settled once done, or once it is clear there is nothing to show.</summary>
    private void Choose()
    {
        int environment = PlayerPrefsHandler.SelectedEnvironment;
        if (environment is not (EnvironmentLevels.ParkDestruction or EnvironmentLevels.CityDestruction or EnvironmentLevels.CatFun))
        {
            settled = true;
            return;
        }
        StoredSelection.Correct(Engine.Log);
        _levelcontroller = GameObjectsContainer.instance?.currentLevelControllerGameObject?.GetComponent<LevelController>();
        if (_levelcontroller is not { } level || GameStateHandler.Instance is not { } s)
            return;
        settled = true;
        if (level.isBottleDestroy) { level.isBottleDestroy = false; Take(BottleImage, ref isBottle, s.Bottles_To_DestroyTotal); }
        else if (level.isCupDestroy) { level.isCupDestroy = false; Take(CupImage, ref isCup, s.Cups_To_DestroyTotal); }
        else if (level.isStatuesToDestroy) { level.isStatuesToDestroy = false; Take(GirlImage, ref isGirl, s.Statues_To_DestroyTotal); }
        else if (level.isWoodenPaletsDestroy) { level.isWoodenPaletsDestroy = false; Take(PalletImage, ref isPallet, s.WoodenPalets_To_DestroyTotal); }
        else if (level.isWaterMellonDestroy) { level.isWaterMellonDestroy = false; Take(WaterMellonsImage, ref isWaterMellons, s.WaterMellons_To_DestroyTotal); }
        else if (level.isWoodenBoxesDestroy) { level.isWoodenBoxesDestroy = false; Take(WoodenBoxImage, ref isWoodenBox, s.WoodenBoxes_To_DestroyTotal); }
        else if (level.isWoodenBarrelsDestroy) { level.isWoodenBarrelsDestroy = false; Take(WoodenBarrelsImage, ref isWoodenBarrel, s.WoodenBarrels_To_DestroyTotal); }
        else if (level.isVaseDestroy) { level.isVaseDestroy = false; Take(vaseImage, ref isVase, s.Vase_To_DestroyTotal); }
        else if (level.isPlatesDestroy) { level.isPlatesDestroy = false; Take(PlateImage, ref isPlate, s.Plates_To_DestroyTotal); }
        else if (level.isPlantsDestroy) { level.isPlantsDestroy = false; Take(PlantImage, ref isplants, s.Plants_To_DestroyTotal); }
        // Television sets count like every other kind, so they get a row like every other kind.
        else if (level.isTVdestroy) { level.isTVdestroy = false; Take(TvImage, ref isTv, s.Tv_To_DestroyTotal); }
        else SceneObject.SetActive(false); // nothing left for this row: an empty row would only get in the way
    }

    private void Take(UiImage? image, ref bool flag, int total)
    {
        flag = true;
        image?.SceneObject.SetActive(true);
        NumberText.Show(totalPropShow1, total, ref shownTotal);
    }
}

/// <summary>The second row of the destruction objectives; see <see cref="DestructionObjectives"/>.</summary>
public sealed class DestructionObjectives2 : DestructionObjectives
{
}

/// <summary>The third row of the destruction objectives; see <see cref="DestructionObjectives"/>.</summary>
public sealed class DestructionObjectives3 : DestructionObjectives
{
}
