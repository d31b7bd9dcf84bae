using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests;

/// <summary>A headless host with the tests' input actions and one empty scene loaded, ready for objects.</summary>
internal static class TestScene
{
    public static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        host.Runtime.InputActions = Input.TestInput.Actions;
        host.Runtime.Scenes.Register("Test", _ => { });
        host.Runtime.Scenes.Load("Test");
        host.Frame();
        return host;
    }
}
