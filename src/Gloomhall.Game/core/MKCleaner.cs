using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Present in every scene: when the scene goes, every bus registration goes with it.</summary>
public sealed class MKCleaner : Component
{
    protected override void OnDestroy() => Runtime.Bus.Clear();
}
