/*
 * Holds one shared, immutable preset per state name; FirstPersonStateStack fetches them through
 * Get and yields Default first, then the states switched on.
 */
namespace Gloomhall.Engine;

/// <summary>The named states of the first-person kit and their presets, in one table.</summary>
public static class FirstPersonStates
{
    public const string Default = "Default";
    public const string Run = "Run";
    public const string Drunk = "Drunk";
    public const string Freeze = "Freeze";

    public const float WalkSpeed = 2.2f;
    public const float RunSpeed = 4.2f;

    /// <summary>
    /// Default must set each value, since it is the bottom layer and the others leave gaps: Drunk
    /// over Run keeps speed 4.2 and field of view +8, adding drift 0.45 and sway 7. A repeated name
    /// makes ToDictionary throw when the class initialises.
    /// </summary>
    private static readonly Dictionary<string, FirstPersonState> Table = new[]
    {
        new FirstPersonState(Default,
            new FirstPersonControllerPreset(Speed: WalkSpeed, CanMove: true, Drift: 0f),
            new FirstPersonCameraPreset(FieldOfViewOffset: 0f, BobAmplitude: 0.035f, SwayDegrees: 0f)),
        new FirstPersonState(Run,
            new FirstPersonControllerPreset(Speed: RunSpeed),
            new FirstPersonCameraPreset(FieldOfViewOffset: 8f, BobAmplitude: 0.07f)),
        new FirstPersonState(Drunk,
            new FirstPersonControllerPreset(Drift: 0.45f),
            new FirstPersonCameraPreset(SwayDegrees: 7f)),
        new FirstPersonState(Freeze,
            new FirstPersonControllerPreset(CanMove: false),
            new FirstPersonCameraPreset(BobAmplitude: 0f)),
    }.ToDictionary(s => s.Name);

    public static IReadOnlyCollection<string> Names => Table.Keys;

    /// <summary>
    /// Names match by exact case, so "run" throws; the stack's Set calls this before touching its
    /// list, leaving it unchanged on a bad name.
    /// </summary>
    public static FirstPersonState Get(string name) =>
        Table.TryGetValue(name, out var state)
            ? state
            : throw new ArgumentException($"The first-person kit has no state '{name}' (known: {string.Join(", ", Table.Keys)}).", nameof(name));
}
