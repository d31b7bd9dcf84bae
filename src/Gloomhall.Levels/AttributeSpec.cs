/*
 * Describes what a statement's attributes accept, mostly through factory methods that set type,
 * default and limits together. Defaults are kept as text because LevelAttributes stores them
 * beside the written values and parses both with the same getters. They skip the check that
 * written values get, so a default must already be well formed.
 */
namespace Gloomhall.Levels;

/// <summary>
/// What one attribute of a statement or object kind accepts. <see cref="Default"/> is the text used
/// when the attribute is left out; a required attribute has none.
/// </summary>
public sealed record AttributeSpec(string Name, AttributeType Type)
{
    public string? Default { get; init; }
    public bool Required { get; init; }
    public float Min { get; init; } = float.MinValue;
    public float Max { get; init; } = float.MaxValue;
    public IReadOnlyList<string> Choices { get; init; } = Array.Empty<string>();

    /// <summary>For references: the kinds the referenced id may have.</summary>
    public IReadOnlyList<string> ReferenceKinds { get; init; } = Array.Empty<string>();

    /// <summary>
    /// Leaving out the fallback makes the attribute required, while a fallback of 0 is a real
    /// default, stored as "0".
    /// </summary>
    public static AttributeSpec Number(string name, float? fallback = null, float min = float.MinValue, float max = float.MaxValue) =>
        new(name, AttributeType.Number) { Default = fallback.HasValue ? Format(fallback.Value) : null, Required = !fallback.HasValue, Min = min, Max = max };

    /// <summary>
    /// The limits are held as floats, which are exact for whole numbers up to 16777216.
    /// </summary>
    public static AttributeSpec Integer(string name, int? fallback = null, int min = int.MinValue, int max = int.MaxValue) =>
        new(name, AttributeType.Integer) { Default = fallback?.ToString(System.Globalization.CultureInfo.InvariantCulture), Required = !fallback.HasValue, Min = min, Max = max };

    public static AttributeSpec Text(string name, string? fallback = null) =>
        new(name, AttributeType.Text) { Default = fallback, Required = fallback == null };

    public static AttributeSpec Flag(string name, bool fallback = false) =>
        new(name, AttributeType.Flag) { Default = fallback ? "true" : "false" };

    public static AttributeSpec Choice(string name, string? fallback, params string[] choices) =>
        new(name, AttributeType.Choice) { Default = fallback, Required = fallback == null, Choices = choices };

    /// <summary>
    /// An optional reference has no default, so when left out it has no value at all.
    /// </summary>
    public static AttributeSpec Reference(string name, bool required, params string[] kinds) =>
        new(name, AttributeType.Reference) { Required = required, ReferenceKinds = kinds };

    public static AttributeSpec Color(string name, string fallback) =>
        new(name, AttributeType.Color) { Default = fallback };

    /// <summary>
    /// Round-trip, culture-free text, so 0.5 is "0.5" everywhere and parses back unchanged.
    /// </summary>
    private static string Format(float value) => value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
}
