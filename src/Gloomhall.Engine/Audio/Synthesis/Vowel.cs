namespace Gloomhall.Engine;

/// <summary>Formant bands (centre Hz, Q, gain) that make a buzz sound like a voice.</summary>
public static class Vowel
{
    public static readonly (float Hz, float Q, float Gain)[] A = [(750, 8, 1f), (1200, 9, 0.6f), (2600, 12, 0.25f)];
    public static readonly (float Hz, float Q, float Gain)[] O = [(450, 7, 1f), (800, 8, 0.5f), (2800, 12, 0.12f)];
    public static readonly (float Hz, float Q, float Gain)[] U = [(320, 6, 1f), (700, 8, 0.3f), (2400, 12, 0.08f)];
    public static readonly (float Hz, float Q, float Gain)[] E = [(480, 7, 1f), (1900, 10, 0.5f), (2600, 12, 0.3f)];
    public static readonly (float Hz, float Q, float Gain)[] I = [(300, 7, 1f), (2300, 12, 0.5f), (3000, 12, 0.3f)];
    /// <summary>Closed-mouth hum: one low nasal band and little above it.</summary>
    public static readonly (float Hz, float Q, float Gain)[] M = [(260, 5, 1f), (1000, 10, 0.08f), (2200, 12, 0.04f)];
}
