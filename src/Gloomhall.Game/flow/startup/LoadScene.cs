using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Loads a named scene; bound to buttons.</summary>
public sealed class LoadScene : Component
{
    public string sceneName = "";

    public void Load() => Runtime.Scenes.Load(sceneName);
}
