using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The result screen's coin counter: counts the run's coins up from zero.</summary>
public sealed class ProgressBar : CustomSingleton<ProgressBar>
{
    public UiLabel? progressBarLabel;
    public int coins;
    public int coinsAvailable;

    public void UpdateProgressBar(int c, int coinsA, bool showLabel)
    {
        coins = c;
        coinsAvailable = coinsA;
        if (progressBarLabel == null) return;
        progressBarLabel.Enabled = showLabel;
        progressBarLabel.Text = "0";
        StartRoutine(CoinCountUp.Run(t => progressBarLabel.Text = t, 0, c));
    }
}
