using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The tips' words, naming the controls the player really has: the keys and the mouse, or the pad's
/// sticks and buttons when the pad was used last, each as it is bound now.
/// </summary>
public static class TutorialTexts
{
    private static readonly RebindableAction Forward = RebindableAction.Named("MoveForward");
    private static readonly RebindableAction Left = RebindableAction.Named("MoveLeft");
    private static readonly RebindableAction Back = RebindableAction.Named("MoveBack");
    private static readonly RebindableAction Right = RebindableAction.Named("MoveRight");
    private static readonly RebindableAction Sprint = RebindableAction.Named("Sprint");
    private static readonly RebindableAction MonsterView = RebindableAction.Named("MonsterView");
    private static readonly RebindableAction MapLine = RebindableAction.Named("Map");
    private static readonly RebindableAction JournalLine = RebindableAction.Named("Journal");
    private static readonly RebindableAction Decline = RebindableAction.Named("Decline");

    /// <summary>The back key of a level is fixed: it closes what is open before it pauses.</summary>
    private static readonly string BackKey = ControlNames.Of(InputBinding.Of(Key.Escape));

    public static string Movement(InputMap map, BindingDevice device) => device == BindingDevice.Gamepad
        ? Localization.Format("TutorialMovementPad", Name(map, Sprint, device))
        : Localization.Format("TutorialMovementKeys", string.Join(' ', MovementCaps(map, device)), Name(map, Sprint, device));

    /// <summary>How the movement tip goes away: by walking, and on a keyboard by the back key too.</summary>
    public static string MovementHint(BindingDevice device) => device == BindingDevice.Gamepad
        ? Localization.Get("TutorialMovementBegin")
        : Localization.Format("TutorialMovementBeginKeys", BackKey);

    public static string Eye(InputMap map, BindingDevice device) => Localization.Format("TutorialEyeText", Name(map, MonsterView, device));

    public static string Map(InputMap map, BindingDevice device) => Localization.Format("TutorialMapText", Name(map, MapLine, device));

    public static string Journal(InputMap map, BindingDevice device) => Localization.Format("TutorialJournalText", Name(map, JournalLine, device));

    /// <summary>The control a pausing tip's close button names: the back key on a keyboard, the pad's B.</summary>
    public static string CloseKey(InputMap map, BindingDevice device) => device == BindingDevice.Gamepad ? Name(map, Decline, device) : BackKey;

    /// <summary>The key caps drawn beside the movement tip: the four walking keys, or the two sticks.</summary>
    public static string[] MovementCaps(InputMap map, BindingDevice device) => device == BindingDevice.Gamepad
        ? [Localization.Get("TutorialLeftStick"), Localization.Get("TutorialRightStick")]
        : [Name(map, Forward, device), Name(map, Left, device), Name(map, Back, device), Name(map, Right, device)];

    private static string Name(InputMap map, RebindableAction line, BindingDevice device) => ControlBindings.Name(map, line, device);
}
