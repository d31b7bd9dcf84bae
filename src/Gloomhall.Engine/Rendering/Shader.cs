namespace Gloomhall.Engine;

/// <summary>
/// A shader the platform knows by name. Each carries the "RenderType" tags it can draw, so a
/// camera with a replacement shader draws only the materials whose tag the shader supports.
/// </summary>
public sealed class Shader
{
    public const string AtmosphereName = "Gloomhall/Atmosphere";
    public const string EnemyVisionName = "Gloomhall/EnemyVision";
    public const string UnlitName = "Gloomhall/Unlit";
    public const string OutlineName = "Gloomhall/Outline";
    public const string CharlieName = "Gloomhall/Charlie";

    private static readonly Dictionary<string, Shader> Known = new(StringComparer.Ordinal)
    {
        [AtmosphereName] = new(AtmosphereName, ["Opaque", "Transparent", "Collectible"]),
        [EnemyVisionName] = new(EnemyVisionName, ["Opaque", "Transparent", "Collectible", "Hot"]),
        [UnlitName] = new(UnlitName, ["Opaque", "Transparent"]),
        [OutlineName] = new(OutlineName, ["Opaque", "Collectible"]),
        [CharlieName] = new(CharlieName, ["Transparent", "Hot"]),
    };

    private readonly HashSet<string> _renderTypes;

    private Shader(string name, string[] renderTypes)
    {
        Name = name;
        _renderTypes = new HashSet<string>(renderTypes, StringComparer.Ordinal);
    }

    public string Name { get; }
    public IReadOnlyCollection<string> RenderTypes => _renderTypes;

    public static Shader Default => Known[AtmosphereName];

    /// <summary>The shader of that name; an unknown name logs and gives the default, as a missing shader must not stop a level.</summary>
    public static Shader Find(string name)
    {
        if (Known.TryGetValue(name, out var s)) return s;
        Log.Warn($"Unknown shader '{name}', using {AtmosphereName}.");
        return Default;
    }

    public static bool Exists(string name) => Known.ContainsKey(name);

    public bool SupportsRenderType(string renderType) => _renderTypes.Contains(renderType);

    public override string ToString() => Name;
}
