using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Modes;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Gameplay;

/// <summary>
/// The destruction levels' part of the HUD: the three objective rows ("Row1" .. "Row3" under "DestructionObjectives",
/// each with one picture per kind, hidden until the row takes its kind, the number still standing and the total) and
/// the score popup of a counted hit.
/// </summary>
public static class DestructionHud
{
    public const string ScorePopupName = "ScorePopup";
    public const float RowHeight = 62f;

    /// <summary>The pictures' sprite names, by kind, as the rows name their images.</summary>
    public static readonly string[] KindSprites =
    [
        "target.bottle", "target.cup", "target.statue", "target.pallet", "target.watermelon", "target.box",
        "target.barrel", "target.vase", "target.plate", "target.plant", "target.tv",
    ];

    /// <summary>The three rows inside the objectives list <paramref name="list"/>.</summary>
    public static void AddObjectiveRows(SceneObject list)
    {
        Row(list, 0, new DestructionObjectives());
        Row(list, 1, new DestructionObjectives2());
        Row(list, 2, new DestructionObjectives3());
    }

    private static void Row<TRow>(SceneObject list, int index, TRow row) where TRow : DestructionObjectives
    {
        var rowObject = UiFactory.Element(list, "Row" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(0.5f, 0f), new Vector2(0f, RowHeight * (index + 0.5f)), new Vector2(240f, RowHeight - 6f));
        UiFactory.Image(rowObject, new UiColor(0.18f, 0.1f, 0.05f, 0.6f), UiSprites.RoundedPanel);
        var images = new UiImage[KindSprites.Length];
        for (int i = 0; i < images.Length; i++)
        {
            var picture = UiFactory.Element(rowObject, "Picture" + KindSprites[i]["target.".Length..], new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(50f, 50f));
            images[i] = UiFactory.Image(picture, UiColor.White, KindSprites[i]);
            images[i].RaycastTarget = false;
            picture.SetActive(false);
        }
        row.BottleImage = images[0];
        row.CupImage = images[1];
        row.GirlImage = images[2];
        row.PalletImage = images[3];
        row.WaterMellonsImage = images[4];
        row.WoodenBoxImage = images[5];
        row.WoodenBarrelsImage = images[6];
        row.vaseImage = images[7];
        row.PlateImage = images[8];
        row.PlantImage = images[9];
        row.TvImage = images[10];
        row.toDestroyProps = UiFactory.Label(rowObject, "Remaining", new Vector2(0f, 0.5f), new Vector2(105f, 0f), new Vector2(80f, 50f), string.Empty, 40);
        UiFactory.Label(rowObject, "Of", new Vector2(0f, 0.5f), new Vector2(160f, 4f), new Vector2(40f, 40f), "of", 24, outline: false);
        row.totalPropShow1 = UiFactory.Label(rowObject, "Total", new Vector2(0f, 0.5f), new Vector2(205f, 0f), new Vector2(60f, 50f), string.Empty, 32);
        rowObject.AddComponent(row);
    }

    /// <summary>"+100" big and gold between the objective line and the animal, hidden until a hit shows it for a moment.</summary>
    public static SceneObject AddScorePopup(SceneObject hud)
    {
        var text = UiFactory.Label(hud, ScorePopupName, new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(300f, 90f), "+100", 64);
        text.Color = new UiColor(1f, 0.84f, 0.2f);
        text.RaycastTarget = false;
        var popup = text.SceneObject;
        popup.AddComponent(new ScorePopup());
        popup.SetActive(false);
        return popup;
    }
}
