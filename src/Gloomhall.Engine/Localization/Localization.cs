namespace Gloomhall.Engine;

/// <summary>
/// The process-wide texts the game reads. Until the host loads the file the table is empty and every
/// lookup shows its term name.
/// </summary>
public static class Localization
{
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "localization", "en.json");

    private static LocalizationTable _table = LocalizationTable.Empty();

    public static LocalizationTable Table
    {
        get => _table;
        set => _table = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static string CurrentLanguage => _table.CurrentLanguage;

    public static string Get(string term) => _table.Get(term);

    public static bool TryGet(string term, out string text) => _table.TryGet(term, out text);

    public static string Format(string term, params object?[] args) => _table.Format(term, args);

    /// <summary>Loads the English texts shipped beside the executable and makes them current.</summary>
    public static LocalizationTable LoadDefault()
    {
        Table = LocalizationTable.Load(DefaultPath);
        return Table;
    }
}
