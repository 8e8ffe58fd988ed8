using System.Numerics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Ui;

/// <summary>
/// Tells the player, over every scene, that their progress cannot be saved and why, for as long as the engine's
/// saves fail; it hides again once a save works. Lives for the whole run on its own canvas above the others; a copy
/// that a later visit to the start-up scene brings removes itself. Reads the store's save state once a frame and
/// rewrites the text only when it changes.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string TextPath = CanvasName + "/" + PanelName + "/Text";

    private const string CanvasName = "SaveNotice";
    private const string PanelName = "Panel";

    /// <summary>Above every scene's canvases.</summary>
    private const int SortOrder = 1000;

    /// <summary>A reason longer than the panel shows is cut here.</summary>
    private const int LongestReason = 160;

    private static readonly UiColor PanelRed = new(0.55f, 0.08f, 0.06f, 0.9f);

    public SceneObject? panel;
    public UiText? text;

    private string shownProblem = string.Empty;

    /// <summary>The notice's canvas, its panel hidden until a save fails.</summary>
    public static SceneObject Create()
    {
        var canvas = UiFactory.Canvas(CanvasName, SortOrder);
        var panel = UiFactory.Element(canvas, PanelName, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(820f, 80f));
        UiFactory.Image(panel, PanelRed, UiSprites.RoundedPanel).RaycastTarget = false;
        var text = UiFactory.Label(panel, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(780f, 70f), string.Empty, 22);
        text.Wrap = true;
        text.RaycastTarget = false;
        panel.SetActive(false);
        canvas.AddComponent(new SaveProblemNotice { panel = panel, text = text });
        return canvas;
    }

    protected override void OnCreate()
    {
        foreach (var other in Engine.FindObjectsOfType<SaveProblemNotice>())
        {
            if (other != this)
            {
                Engine.Destroy(SceneObject);
                return;
            }
        }
        Engine.DontDestroyOnLoad(SceneObject);
    }

    protected override void Update()
    {
        string problem = Engine.Autosave.Problem;
        if (problem == shownProblem)
            return;
        shownProblem = problem;
        if (text is not null)
            text.Text = problem.Length == 0 ? string.Empty : "Your progress cannot be saved: " + Shorten(problem);
        panel?.SetActive(problem.Length > 0);
    }

    private static string Shorten(string reason) =>
        reason.Length <= LongestReason ? reason : string.Concat(reason.AsSpan(0, LongestReason - 1), "…");
}
