using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>An on/off setting on a two-value choice: shown from its getter, written through its setter and then applied.</summary>
public sealed class OptionsSwitch : Component
{
    public OptionChoice? choice;
    public Func<bool>? read;
    public Action<bool>? write;
    /// <summary>Puts the new value in force (on the player, the sound, the screen).</summary>
    public Action<GameRuntime>? apply;

    protected override void Awake()
    {
        if (choice != null) choice.OnChanged += i => Set(i == 1);
    }

    protected override void OnEnable() => choice?.SetOptions([Localization.Get("Off"), Localization.Get("On")], read?.Invoke() == true ? 1 : 0);

    public void Set(bool on)
    {
        write?.Invoke(on);
        apply?.Invoke(Runtime);
        choice?.SetOptions(choice.Options, on ? 1 : 0);
    }
}
