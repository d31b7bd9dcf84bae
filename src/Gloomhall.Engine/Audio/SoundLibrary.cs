namespace Gloomhall.Engine;

/// <summary>
/// Every sound group the game knows: its catalogue of built-in sounds, replaced or extended by WAV files under
/// <c>content/audio/GROUP/VARIATION.wav</c>, plus variations created while the game runs.
/// </summary>
internal sealed class SoundLibrary
{
    private readonly Dictionary<string, SoundGroup> _groups = new(StringComparer.Ordinal);

    public IEnumerable<SoundGroup> Groups => _groups.Values;

    public static SoundLibrary FromCatalog(IEnumerable<SoundGroupSpec> catalog)
    {
        var library = new SoundLibrary();
        foreach (var spec in catalog)
        {
            var group = new SoundGroup(spec.Name, spec.Volume, spec.MinDistance, spec.MaxDistance, spec.Voices);
            foreach (var v in spec.Variations)
            {
                string name = $"{spec.Name}/{v.Name}";
                var recipe = v.Recipe;
                group.Set(new SoundVariation(v.Name, () => AudioClip.FromSamples(name, recipe(new Synth(StableHash.Of(name)))), v.Volume, v.Loop, created: false));
            }
            library._groups.Add(spec.Name, group);
        }
        return library;
    }

    public SoundGroup? Find(string name) => _groups.GetValueOrDefault(name);

    public SoundGroup GetOrAdd(string name)
    {
        if (!_groups.TryGetValue(name, out var group)) _groups.Add(name, group = new SoundGroup(name));
        return group;
    }

    /// <summary>
    /// Reads every <c>GROUP/VARIATION.wav</c> under <paramref name="audioDir"/>. A file that cannot be
    /// read is named in one warning and the built-in sound of that name stays.
    /// </summary>
    public void LoadOverrides(string audioDir)
    {
        if (!Directory.Exists(audioDir)) return;
        foreach (var dir in Directory.EnumerateDirectories(audioDir).Order(StringComparer.Ordinal))
            foreach (var file in Directory.EnumerateFiles(dir, "*.wav").Order(StringComparer.Ordinal))
            {
                string groupName = Path.GetFileName(dir), variationName = Path.GetFileNameWithoutExtension(file);
                AudioClip clip;
                try
                {
                    clip = WavFile.Read(file, $"{groupName}/{variationName}");
                }
                catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
                {
                    Log.Warn($"Sound file {file} could not be read ({e.Message}); the built-in sound stays.");
                    continue;
                }
                var group = GetOrAdd(groupName);
                var old = group.Find(variationName);
                group.Set(new SoundVariation(variationName, clip, old?.Volume ?? 1f, old?.Loop ?? false, created: false));
            }
    }

    /// <summary>Synthesizes every built-in sound not made yet, on all cores.</summary>
    public void SynthesizeAll() => Synthesize(Snapshot());

    /// <summary>
    /// The same on worker threads. The list is taken here, on the game thread, so variations
    /// created or deleted meanwhile do not disturb it; a play that needs a clip still being made
    /// waits for that one clip.
    /// </summary>
    public Task SynthesizeAllInBackground()
    {
        var pending = Snapshot();
        return Task.Run(() => Synthesize(pending));
    }

    /// <summary>As <see cref="SynthesizeAllInBackground"/> for the sounds of one group only (none if there is no such group).</summary>
    public Task SynthesizeGroupInBackground(string name)
    {
        var pending = Find(name)?.Variations.Where(v => !v.IsReady).ToArray() ?? [];
        return pending.Length == 0 ? Task.CompletedTask : Task.Run(() => Synthesize(pending));
    }

    private SoundVariation[] Snapshot() => _groups.Values.SelectMany(g => g.Variations).Where(v => !v.IsReady).ToArray();

    private static void Synthesize(SoundVariation[] variations) => Parallel.ForEach(variations, v => _ = v.Clip);
}
