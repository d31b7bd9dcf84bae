using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.flow;

/// <summary>A collider with no shape, to watch a component switch one on and off.</summary>
internal sealed class TestCollider : Collider
{
}
