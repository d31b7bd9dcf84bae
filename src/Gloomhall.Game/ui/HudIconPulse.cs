using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The "highlight" trigger of a head-up-display icon: a quick swell and fade of the icon's brightness.</summary>
public static class HudIconPulse
{
    public const string Trigger = "highlight";
    public const float Seconds = 0.8f;

    /// <summary>An animator on the icon's object that idles, and pulses its element once on "highlight".</summary>
    public static Animator Add(UiElement icon)
    {
        var animator = icon.GameObject.AddComponent<Animator>();
        animator.AddState("Idle", 0f, _ => icon.Alpha = 1f);
        animator.AddState("Highlight", Seconds, p => icon.Alpha = 0.4f + 0.6f * MathF.Sin(p * MathF.PI)).Then("Idle");
        animator.AddAnyStateTransition(Trigger, "Highlight");
        return animator;
    }
}
