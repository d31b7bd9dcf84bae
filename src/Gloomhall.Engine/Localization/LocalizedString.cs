namespace Gloomhall.Engine;

/// <summary>A field that names a term and reads its text from the current table when shown.</summary>
public readonly record struct LocalizedString(string Term)
{
    // A default value names no term and shows nothing.
    public string Text => Term is null ? string.Empty : Localization.Get(Term);

    public override string ToString() => Text;

    public static implicit operator LocalizedString(string term) => new(term);
}
