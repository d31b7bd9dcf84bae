using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The eye counter's icon drawn from thin bands: an almond of bloodshot white, a round red iris and a
/// black pupil, so that it reads as an eye at HUD size rather than as a flag.
/// </summary>
public static class HudEyeIcon
{
    public const int Bands = 9;
    public const float Width = 44, Height = 26;
    private const float IrisDiameter = 16, PupilDiameter = 6;
    private static readonly Color White = new(0.86f, 0.82f, 0.76f);
    private static readonly Color Pupil = new(0.02f, 0.01f, 0.01f);

    /// <summary>Builds the icon into <paramref name="parent"/> at <paramref name="layout"/> and returns its frame.</summary>
    public static UiPanel Build(Component parent, UiLayout layout)
    {
        var frame = Ui.Panel(parent, "EyeIcon", layout, Color.Clear);
        Lens(frame, "EyeWhite", Width, Height, White, Almond);
        Lens(frame, "Iris", IrisDiameter, IrisDiameter, Ui.Blood, Round);
        Lens(frame, "Pupil", PupilDiameter, PupilDiameter, Pupil, Round);
        return frame;
    }

    /// <summary>Width of the almond at a band's height (−1 top, 1 bottom): pointed at the corners.</summary>
    public static float Almond(float y) => 1 - y * y;

    private static float Round(float y) => MathF.Sqrt(MathF.Max(0, 1 - y * y));

    private static void Lens(UiPanel frame, string name, float width, float height, Color color, Func<float, float> widthAt)
    {
        var shape = Ui.Panel(frame, name, UiLayout.Centered(0, 0, width, height), Color.Clear);
        float band = height / Bands;
        for (int i = 0; i < Bands; i++)
        {
            float y = (i + 0.5f) / Bands * 2 - 1;
            float w = width * widthAt(y);
            float top = -height / 2 + i * band;
            Ui.Panel(shape, name + "Band", new UiLayout(new(0.5f, 0.5f), new(0.5f, 0.5f), new(-w / 2, top), new(w / 2, top + band + 0.5f)), color);
        }
    }
}
