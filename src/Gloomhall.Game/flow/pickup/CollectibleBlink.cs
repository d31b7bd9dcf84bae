using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Drives the shared blink of collectibles: "_CollectibleBlink" swings between 0 and 0.6.</summary>
public sealed class CollectibleBlink : Component
{
    public const string BlinkName = "_CollectibleBlink";
    public const float Rate = 5f;
    public const float Amplitude = 0.3f;

    protected override void Update() =>
        ShaderGlobals.SetFloat(BlinkName, MathF.Sin(Runtime.Time.Time * Rate) * Amplitude + Amplitude);
}
