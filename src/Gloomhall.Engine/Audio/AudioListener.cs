namespace Gloomhall.Engine;

/// <summary>
/// The ears of the scene, on the camera. Positional sounds are heard relative to the listener
/// enabled most recently; without one they play unpositioned.
/// </summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => Runtime.Audio.AddListener(this);

    protected internal override void OnDisable() => Runtime.AudioIfCreated?.RemoveListener(this);
}
