using Gloomhall.Engine;

namespace Gloomhall.Game.Tests;

/// <summary>An empty component to start routines on.</summary>
internal sealed class RoutineRunner : Component
{
}
