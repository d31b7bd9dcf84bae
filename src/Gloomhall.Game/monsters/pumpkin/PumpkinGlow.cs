using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The candle inside a carved pumpkin: its light through the face wavers like a flame.</summary>
public sealed class PumpkinGlow : Component
{
    public Material? glow;
    public Color steady = new(1f, 0.62f, 0.18f);

    protected override void Update()
    {
        if (glow == null) return;
        float t = Runtime.Time.Time;
        // Two unrelated waves make a flicker with no visible period.
        float flicker = 0.82f + 0.12f * MathF.Sin(t * 11.3f) + 0.06f * MathF.Sin(t * 23.7f + 1.3f);
        glow.Emission = steady * flicker;
    }
}
