namespace Gloomhall.Engine;

/// <summary>
/// An action of the input map: its id, whether it is an axis (a signed value) or a button, the
/// categories in which it answers, and its bindings.
/// </summary>
public sealed class InputActionDefinition
{
    public InputActionDefinition(int id, string name, bool isAxis, InputCategory[] categories, InputBinding[] bindings)
    {
        if (categories.Length == 0) throw new ArgumentException($"Action '{name}' belongs to no category.", nameof(categories));
        Id = id;
        Name = name;
        IsAxis = isAxis;
        CategoryArray = (InputCategory[])categories.Clone();
        BindingArray = (InputBinding[])bindings.Clone();
    }

    public int Id { get; }
    public string Name { get; }
    public bool IsAxis { get; }
    public IReadOnlyList<InputCategory> Categories => CategoryArray;
    public IReadOnlyList<InputBinding> Bindings => BindingArray;

    // Arrays for the per-frame walk: a foreach over an interface would allocate an enumerator each time.
    internal InputCategory[] CategoryArray { get; }
    internal InputBinding[] BindingArray { get; }
}
