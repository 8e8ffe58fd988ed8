using System.Globalization;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// The progress bar of timed mission actions. Missions set <see cref="fillling"/>; from then on the bar grows by
/// 0.02 a frame (full after 50 frames) and its text shows the integer percentage followed by " %". It never empties
/// again once started: only its own start clears the flag. Main thread only.
/// </summary>
public sealed class fillBar : Component
{
    // Every text the bar can show, made once: the bar rewrites its text every frame.
    private static readonly string[] PercentTexts = CreatePercentTexts();

    /// <summary>The bar; its fill amount, 0 to 1, draws the progress.</summary>
    public UiImage? barimg;

    public UiText? levelText;

    /// <summary>True while the bar fills.</summary>
    public bool fillling;

    protected override void OnStart()
    {
        if (barimg is not null)
            barimg.FillAmount = 0f;
        if (levelText is not null)
            levelText.Text = string.Empty;
        fillling = false;
    }

    protected override void Update()
    {
        if (barimg is null)
            return;
        if (!fillling)
        {
            barimg.FillAmount = 0f;
            return;
        }
        barimg.FillAmount += 0.02f;
        if (levelText is not null)
            levelText.Text = PercentTexts[Math.Clamp((int)(barimg.FillAmount * 100f), 0, 100)];
    }

    private static string[] CreatePercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + " %";
        return texts;
    }
}
