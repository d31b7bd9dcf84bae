namespace Gloomhall.Engine;

/// <summary>Writes the built-in sounds to WAV files, to listen to them or to start a replacement from.</summary>
public static class AudioExport
{
    /// <summary>Writes every variation of the catalogue as <c>dir/GROUP/VARIATION.wav</c> (16-bit PCM, mono, 44.1 kHz); returns the paths written.</summary>
    public static IReadOnlyList<string> ExportAll(string dir, IEnumerable<SoundGroupSpec> catalog)
    {
        var library = SoundLibrary.FromCatalog(catalog);
        library.SynthesizeAll();
        var written = new List<string>();
        foreach (var group in library.Groups)
            foreach (var v in group.Variations)
            {
                string path = Path.Combine(dir, group.Name, v.Name + ".wav");
                WavFile.Write(path, v.Clip);
                written.Add(path);
            }
        return written;
    }
}
