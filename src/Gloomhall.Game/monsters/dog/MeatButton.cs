using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The throw: an on-screen button and the throw key or pad button, both only while Good Boy hunts.
/// Pressed, it asks for a piece to be thrown.
/// </summary>
public sealed class MeatButton : Component
{
    protected override void Awake()
    {
        if (GameState.currentEnemy == Enemy.Dog) return;
        Enabled = false;
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (GameState.currentEnemy == Enemy.Dog) InteractionManager.SetActionHandler(Pressed, InputActions.Throw);
    }

    protected override void OnDisable() => InteractionManager.RemoveActionHandler(Pressed, InputActions.Throw);

    /// <summary>Nothing while the player is caught or the input is off.</summary>
    public static void Pressed()
    {
        if (InteractionManager.HasInstance && !InteractionManager.Instance!.isInputOn) return;
        GameRuntime.Current.Bus.Post(Messages.THROW_MEAT);
    }

    /// <summary>The key and pad button that throw, as the prompt names them: "G (RB)".</summary>
    public static string KeyName()
    {
        var (key, pad) = Bound();
        return key != null && pad != null ? $"{key} ({pad})" : key ?? pad ?? "?";
    }

    /// <summary>The key alone, for the button's small key hint.</summary>
    public static string KeyboardKeyName() => Bound().Key ?? "";

    private static (string? Key, string? Pad) Bound()
    {
        string? key = null, pad = null;
        foreach (var action in DefaultInputBindings.Create().Actions)
        {
            if (action.Id != InputActions.Throw) continue;
            foreach (var b in action.Bindings)
            {
                if (b.Source == InputSource.Key) key ??= ((Key)b.Code).ToString();
                if (b.Source == InputSource.GamepadButton) pad ??= PadName((GamepadButton)b.Code);
            }
        }
        return (key, pad);
    }

    private static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftTrigger => "LT",
        _ => button.ToString(),
    };
}
