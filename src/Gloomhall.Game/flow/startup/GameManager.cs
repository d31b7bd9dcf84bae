using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>"Menu": starts the menu music at the stored volume.</summary>
public sealed class GameManager : Component
{
    protected override void Start()
    {
        Runtime.Audio.PlaySound("Menu", 1f, "Menu");
        GameAudio.ApplyMasterVolume(Runtime);
    }
}
