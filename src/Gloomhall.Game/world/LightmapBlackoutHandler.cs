namespace Gloomhall.Game;

/// <summary>Swaps the whole scene between its two baked light sets.</summary>
public sealed class LightmapBlackoutHandler : BlackoutHandler
{
    protected override void Start() => Runtime.Rendering.LightsOn = true;

    public override void On() => Runtime.Rendering.LightsOn = true;

    public override void Off() => Runtime.Rendering.LightsOn = false;
}
