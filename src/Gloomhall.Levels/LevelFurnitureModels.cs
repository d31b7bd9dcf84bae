namespace Gloomhall.Levels;

/// <summary>The models a <c>furniture</c> line may name with <c>model=</c>, by name; the game fills it with its kinds.</summary>
public sealed class LevelFurnitureModels
{
    private readonly Dictionary<string, LevelFurnitureModel> _byName = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public IReadOnlyList<string> Names
    {
        get { lock (_gate) return _byName.Keys.Order(StringComparer.Ordinal).ToList(); }
    }

    /// <summary>Adds a model; a second of the same name is refused.</summary>
    public LevelFurnitureModels Add(LevelFurnitureModel model)
    {
        lock (_gate)
            if (!_byName.TryAdd(model.Name, model)) throw new ArgumentException($"There is already a furniture model '{model.Name}'.", nameof(model));
        return this;
    }

    public LevelFurnitureModel? Find(string name)
    {
        lock (_gate) return _byName.GetValueOrDefault(name);
    }
}
