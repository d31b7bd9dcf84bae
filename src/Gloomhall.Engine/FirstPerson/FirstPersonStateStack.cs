namespace Gloomhall.Engine;

/// <summary>
/// The states switched on for one part of the kit, oldest first, over the always-present default.
/// Switching a state on again moves it to the top; the newest state's values win.
/// </summary>
internal sealed class FirstPersonStateStack
{
    private readonly List<FirstPersonState> _on = new();

    public string Current => _on.Count == 0 ? FirstPersonStates.Default : _on[^1].Name;

    public IEnumerable<FirstPersonState> Layers
    {
        get
        {
            yield return FirstPersonStates.Get(FirstPersonStates.Default);
            foreach (var s in _on) yield return s;
        }
    }

    public bool IsOn(string name)
    {
        foreach (var s in _on) if (s.Name == name) return true;
        return false;
    }

    /// <summary>True when the set of states changed.</summary>
    public bool Set(string name, bool on)
    {
        if (name == FirstPersonStates.Default)
        {
            if (!on) return false;
            bool had = _on.Count > 0;
            _on.Clear();
            return had;
        }
        var state = FirstPersonStates.Get(name);
        int index = _on.FindIndex(s => s.Name == name);
        if (index >= 0) _on.RemoveAt(index);
        if (on) _on.Add(state);
        return on || index >= 0;
    }

    public void Clear() => _on.Clear();
}
