namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    private AudioManager? _audio;

    public AudioManager Audio => _audio ??= new AudioManager();
}
