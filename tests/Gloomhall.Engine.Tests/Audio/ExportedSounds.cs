using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Audio;

/// <summary>Every built-in sound exported once to a temporary folder and read back, shared by the checks.</summary>
public sealed class ExportedSounds : IDisposable
{
    public ExportedSounds()
    {
        Dir = Path.Combine(Path.GetTempPath(), "gloomhall-export-" + Guid.NewGuid().ToString("N"));
        Paths = AudioExport.ExportAll(Dir, SoundCatalog.Groups);
        Library = SoundLibrary.FromCatalog(SoundCatalog.Groups);
        Clips = Paths.ToDictionary(
            p => $"{Path.GetFileName(Path.GetDirectoryName(p))}/{Path.GetFileNameWithoutExtension(p)}",
            p => WavFile.Read(p));
    }

    public string Dir { get; }
    public IReadOnlyList<string> Paths { get; }
    internal SoundLibrary Library { get; }

    /// <summary>"group/variation" → the clip as read back from its file.</summary>
    public Dictionary<string, AudioClip> Clips { get; }

    public bool IsLoop(string key)
    {
        var parts = key.Split('/');
        return Library.Find(parts[0])!.Find(parts[1])!.Loop;
    }

    public void Dispose() => Directory.Delete(Dir, recursive: true);
}
