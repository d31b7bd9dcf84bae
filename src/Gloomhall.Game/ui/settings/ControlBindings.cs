using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The player's rebindings: one keyboard (or mouse) control and one pad button per line of the
/// controls screen, put on the input map at once and kept in the preference store. Other controls
/// of an action (the arrows beside W A S D, the shoulder beside the stick) stay as they were.
/// </summary>
public static class ControlBindings
{
    /// <summary>Goes up on every change, so prompts know to read their controls again.</summary>
    public static int Version { get; private set; }

    public static string StoreKey(RebindableAction line, BindingDevice device) =>
        PlayerPrefsKeys.BINDING_PREFIX + line.Slot + (device == BindingDevice.Keyboard ? "_KEYBOARD" : "_GAMEPAD");

    /// <summary>The line's control for <paramref name="device"/> now, or null when it has none.</summary>
    public static InputBinding? Current(InputMap map, RebindableAction line, BindingDevice device)
    {
        foreach (var b in map.GetBindings(line.ActionId))
            if (Fits(b, line, device)) return b;
        return null;
    }

    /// <summary>The short name of the line's control for <paramref name="device"/>, falling back to the keyboard's.</summary>
    public static string Name(InputMap map, RebindableAction line, BindingDevice device)
    {
        var b = Current(map, line, device) ?? Current(map, line, BindingDevice.Keyboard);
        return b is { } control ? ControlNames.Of(control) : "—";
    }

    /// <summary>Puts <paramref name="control"/> on the line in place of its control of that kind, and stores it.</summary>
    public static void Rebind(InputMap map, RebindableAction line, InputBinding control)
    {
        var device = DeviceOf(control);
        if (device is not { } d || !line.Accepts(d)) return;
        Put(map, line, d, control);
        PlayerPrefs.SetString(StoreKey(line, d), ControlNames.Stored(control));
        Version++;
    }

    /// <summary>The other lines of the same group that answer to <paramref name="control"/>.</summary>
    public static IReadOnlyList<RebindableAction> ConflictsOf(InputMap map, RebindableAction line, InputBinding control)
    {
        var found = new List<RebindableAction>();
        foreach (var other in RebindableAction.All)
        {
            if (other == line || other.Group != line.Group) continue;
            foreach (var b in map.GetBindings(other.ActionId))
                if (Same(b, control) && (other.Direction == 0 || MathF.Sign(b.Scale) == other.Direction)) { found.Add(other); break; }
        }
        return found;
    }

    /// <summary>Every action back on its default controls, and the stored rebindings forgotten.</summary>
    public static void ResetAll(InputMap map)
    {
        map.ResetBindings();
        foreach (var line in RebindableAction.All)
            foreach (var d in (ReadOnlySpan<BindingDevice>)[BindingDevice.Keyboard, BindingDevice.Gamepad])
                PlayerPrefs.DeleteKey(StoreKey(line, d));
        Version++;
    }

    /// <summary>Puts the stored rebindings on a fresh input map (a launch); a damaged entry is skipped.</summary>
    public static void ApplyStored(InputMap map)
    {
        foreach (var line in RebindableAction.All)
            foreach (var d in (ReadOnlySpan<BindingDevice>)[BindingDevice.Keyboard, BindingDevice.Gamepad])
            {
                var key = StoreKey(line, d);
                if (!PlayerPrefs.HasKey(key)) continue;
                if (ControlNames.Parse(PlayerPrefs.GetString(key)) is { } control && DeviceOf(control) == d && line.Accepts(d)) Put(map, line, d, control);
                else Log.Warn($"The stored control '{key}' is not one this game knows; the default stays.");
            }
        Version++;
    }

    public static BindingDevice? DeviceOf(InputBinding b) => b.Source switch
    {
        InputSource.Key or InputSource.Mouse => BindingDevice.Keyboard,
        InputSource.GamepadButton => BindingDevice.Gamepad,
        _ => null,
    };

    private static void Put(InputMap map, RebindableAction line, BindingDevice device, InputBinding control)
    {
        var bindings = map.GetBindings(line.ActionId).ToList();
        var placed = line.Direction == 0 ? control : control with { Scale = line.Direction };
        int at = bindings.FindIndex(b => Fits(b, line, device));
        if (at >= 0) bindings[at] = placed;
        else bindings.Add(placed);
        map.SetBindings(line.ActionId, bindings);
    }

    private static bool Fits(InputBinding b, RebindableAction line, BindingDevice device) =>
        b.IsButton && DeviceOf(b) == device && (line.Direction == 0 || MathF.Sign(b.Scale) == line.Direction);

    private static bool Same(InputBinding a, InputBinding b) => a.Source == b.Source && a.Code == b.Code;
}
