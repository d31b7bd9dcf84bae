namespace Gloomhall.Levels;

/// <summary>
/// The kinds a level file may name, by name. The game fills one and hands it to the reader, so a kind
/// added for one run or one test is seen by no other.
/// </summary>
public sealed class LevelKindRegistry
{
    private readonly Dictionary<string, LevelKind> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LevelKind> _byKeyword = new(StringComparer.Ordinal);
    private readonly Dictionary<LevelKind, AttributeSpec[]> _schemas = new();
    private readonly object _gate = new();

    public IReadOnlyCollection<LevelKind> All => _byName.Values;

    /// <summary>The models <c>furniture</c> lines may wear; none, and every such line is a plain box.</summary>
    public LevelFurnitureModels FurnitureModels { get; } = new();

    /// <summary>Adds a kind; a second kind of the same name is refused.</summary>
    public LevelKindRegistry Add(LevelKind kind)
    {
        lock (_gate)
        {
            if (kind.Keyword != null && (LevelParser.Statements.Contains(kind.Keyword) || _byKeyword.ContainsKey(kind.Keyword)))
                throw new ArgumentException($"The statement '{kind.Keyword}' of kind '{kind.Name}' is taken.", nameof(kind));
            if (!_byName.TryAdd(kind.Name, kind)) throw new ArgumentException($"There is already a level object kind '{kind.Name}'.", nameof(kind));
            if (kind.Keyword != null) _byKeyword.Add(kind.Keyword, kind);
            // Which kinds may hold a pickup is part of every pickup's attributes.
            _schemas.Clear();
        }
        return this;
    }

    public LevelKind? Find(string name)
    {
        lock (_gate) return _byName.GetValueOrDefault(name);
    }

    /// <summary>The kind written as a statement of its own with this keyword, if any.</summary>
    public LevelKind? FindByKeyword(string keyword)
    {
        lock (_gate) return _byKeyword.GetValueOrDefault(keyword);
    }

    /// <summary>The keywords of the kinds written as statements of their own.</summary>
    public IReadOnlyCollection<string> Keywords
    {
        get { lock (_gate) return _byKeyword.Keys.ToArray(); }
    }

    public LevelKind Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"There is no level object kind '{name}'.");

    /// <summary>The attributes an <c>object</c> or <c>marker</c> statement accepts for the kind.</summary>
    public IReadOnlyList<AttributeSpec> SchemaOf(LevelKind kind)
    {
        lock (_gate)
        {
            if (!_schemas.TryGetValue(kind, out var specs))
                _schemas[kind] = specs = LevelObjectSchema.Build(kind, _byName.Values.Where(k => k.Container).Select(k => k.Name).ToArray());
            return specs;
        }
    }
}
