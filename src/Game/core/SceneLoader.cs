using System.Globalization;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// The loading panel every change of scene goes through. Starting a load (<see cref="LoadScene()"/>, or by itself on
/// start with <see cref="executeInStart"/>) waits one frame, asks for the scene in the background with its activation
/// held back, and then, once a frame, fills the bar and writes the percentage from the time the panel has been shown
/// (not from the real load progress). The new scene takes over once the load is ready, the panel has been shown for
/// <see cref="waitTimeToLoad"/> seconds of game time and, on a tap-to-continue panel, the player has tapped.
/// Showing the panel (enabling it) restarts the display time; at time scale 0 it stands still, so nothing activates.
/// Call order: on enable the display time restarts; every frame the frame's game time is added, before the loading
/// sequence looks at it. Main thread only; the load itself advances in the engine's background loads.
/// </summary>
public sealed class SceneLoader : Component
{
    private const string LoadingLabel = "LOADING...     ";

    // Every text the bar can show, made once: the panel rewrites its text every frame.
    private static readonly string[] PercentTexts = CreatePercentTexts();

    /// <summary>The scene to load; callers may overwrite it before starting.</summary>
    public string sceneName_s = string.Empty;

    /// <summary>The progress bar (a filled image): 0 to 1.</summary>
    public UiImage? loadingBar_I;

    /// <summary>The percentage text; may be left unset, then only the bar advances.</summary>
    public UiText? loadingValue_T;

    /// <summary>Start loading by itself when the component starts.</summary>
    public bool executeInStart;

    /// <summary>When false the loaded scene waits for <see cref="TapToContinue"/>.</summary>
    public bool autoLoadNextSceneOnComplete;

    /// <summary>The shortest time the panel is shown, and the time over which the bar fills (seconds of game time).</summary>
    public float waitTimeToLoad = 5f;

    // Game time since the panel was last enabled; the loading sequence holds it at waitTimeToLoad once past it.
    private float sceneLoaderEnabledTime;

    /// <summary>Starts loading <see cref="sceneName_s"/>. A second start runs a second sequence beside the first.</summary>
    public void LoadScene() => StartSequence(Loading());

    /// <summary>Stores <paramref name="sceneName"/> as the scene to load, then starts loading it.</summary>
    public void LoadScene(string sceneName)
    {
        sceneName_s = sceneName;
        LoadScene();
    }

    /// <summary>Lets a panel that waits for the player hand over to the loaded scene (bound to a tap-to-continue button).</summary>
    public void TapToContinue() => autoLoadNextSceneOnComplete = true;

    protected override void OnEnable() => sceneLoaderEnabledTime = 0f;

    protected override void OnStart()
    {
        if (executeInStart)
            LoadScene();
    }

    protected override void Update() => sceneLoaderEnabledTime += Engine.Time.DeltaTime;

    private IEnumerator<Wait> Loading()
    {
        yield return Wait.NextFrame;
        var operation = Engine.Scenes.LoadSceneAsync(sceneName_s);
        operation.AllowSceneActivation = false;
        // A load that another one took over from will never finish; there is nothing left to show for it.
        while (!operation.IsDone && !operation.Superseded)
        {
            ShowProgress();
            if (operation.Progress >= 0.9f && autoLoadNextSceneOnComplete && sceneLoaderEnabledTime >= waitTimeToLoad)
                operation.AllowSceneActivation = true;
            yield return Wait.NextFrame;
        }
    }

    private void ShowProgress()
    {
        if (sceneLoaderEnabledTime > waitTimeToLoad)
        {
            // Held at the full time; the text keeps the last percentage written (usually just under 100).
            sceneLoaderEnabledTime = waitTimeToLoad;
        }
        else if (loadingValue_T is not null)
        {
            int percent = (int)(sceneLoaderEnabledTime / waitTimeToLoad * 100f);
            loadingValue_T.Text = (uint)percent < (uint)PercentTexts.Length ? PercentTexts[percent] : PercentText(percent);
        }
        if (loadingBar_I is not null)
            loadingBar_I.FillAmount = sceneLoaderEnabledTime / waitTimeToLoad;
    }

    private static string PercentText(int percent) => LoadingLabel + percent.ToString(CultureInfo.InvariantCulture) + "%";

    private static string[] CreatePercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = PercentText(i);
        return texts;
    }
}
