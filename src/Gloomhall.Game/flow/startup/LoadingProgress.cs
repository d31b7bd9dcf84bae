using System.Globalization;
using System.Text;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The progress step of the loading screens: the fill follows the load and the label shows whole
/// percent, and neither ever goes backwards.
/// </summary>
public sealed class LoadingProgress
{
    public float lastProgress;
    public readonly StringBuilder sb = new();

    public void Step(float progress, UiImage? image, UiLabel? label)
    {
        if (lastProgress >= progress) return;
        if (image != null) image.FillAmount = progress;
        if (label != null)
        {
            sb.Clear();
            sb.AppendFormat(CultureInfo.InvariantCulture, "{0}%", (int)(progress * 100));
            label.Text = sb.ToString();
        }
        lastProgress = progress;
    }
}
