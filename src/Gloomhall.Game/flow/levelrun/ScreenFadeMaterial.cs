using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The colour the fade quad is drawn in; shared by the fader and its overlays.</summary>
public sealed class ScreenFadeMaterial
{
    public Color color = new(0, 0, 0, 1);
}
