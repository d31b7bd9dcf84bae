/*
 * Gives the collection's test classes one TestWindow between them.
 */
namespace Gloomhall.Game.Tests.Window;

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<TestWindow>
{
    public const string Name = "Window";
}
