using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The command line's face and voice for a Custom monster run, checked as the menu's window checks
/// them. They last for this run only: the face and voice kept from the menu stay as they were.
/// </summary>
public static class CustomMonsterLaunch
{
    /// <returns>Null when both were taken (or none was given); otherwise why one was refused, and nothing changed.</returns>
    public static string? Apply(GameRuntime runtime, string? face, string? voice)
    {
        AudioClip? clip = null;
        try
        {
            // The voice is only read here; it is used once the face too is taken, so a refusal changes nothing.
            if (voice != null) clip = VoiceFile.Read(voice);
        }
        catch (FileRefusal refusal)
        {
            return $"--voice: {refusal.Message}";
        }
        try
        {
            if (face != null) CustomRozuviSettings.Choose(face, keepCopy: false);
        }
        catch (FileRefusal refusal)
        {
            return $"--face: {refusal.Message}";
        }
        if (clip != null) PersistentCustomRozuviAudio.Ensure(runtime.Scenes.Persistent).SetCustomRozuviSound(clip);
        return null;
    }
}
