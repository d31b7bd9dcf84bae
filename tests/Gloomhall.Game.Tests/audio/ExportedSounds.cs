using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Audio;

/// <summary>Every sound of the game's catalogue exported once to a temporary folder and read back, shared by the checks.</summary>
public sealed class ExportedSounds : IDisposable
{
    public ExportedSounds()
    {
        Dir = Path.Combine(Path.GetTempPath(), "gloomhall-export-" + Guid.NewGuid().ToString("N"));
        Paths = AudioExport.ExportAll(Dir, SoundCatalog.Groups);
        Clips = Paths.ToDictionary(
            p => $"{Path.GetFileName(Path.GetDirectoryName(p))}/{Path.GetFileNameWithoutExtension(p)}",
            p => WavFile.Read(p));
    }

    public string Dir { get; }
    public IReadOnlyList<string> Paths { get; }

    /// <summary>"group/variation" → the clip as read back from its file.</summary>
    public Dictionary<string, AudioClip> Clips { get; }

    public bool IsLoop(string key)
    {
        var parts = key.Split('/');
        return SoundCatalog.Groups.Single(g => g.Name == parts[0]).Variations.Single(v => v.Name == parts[1]).Loop;
    }

    public void Dispose() => Directory.Delete(Dir, recursive: true);
}
