/*
 * Static shorthand that forwards each call to the current runtime's TweenRunner, which creates,
 * replaces and advances the tweens; no state is kept here.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>Tweens on the runtime of the game thread (<see cref="GameRuntime.Tweens"/>).</summary>
public static class Tween
{
    /// <summary>
    /// Looked up on every call, so a tween joins whichever runtime is current at that moment.
    /// </summary>
    private static TweenRunner Runner => GameRuntime.Current.Tweens;

    public static ValueTween Value(float from, float to, float seconds, Action<float> onUpdate, Ease ease = Ease.Linear, GameObject? owner = null) =>
        Runner.Value(from, to, seconds, onUpdate, ease, owner);

    public static YawTween RotateLocalYaw(Transform transform, float degrees, float seconds, Ease ease = Ease.InOutQuad) =>
        Runner.RotateLocalYaw(transform, degrees, seconds, ease);

    /// <summary>
    /// The sign and full size of the turn are kept: 720 makes two whole turns, where RotateLocalYaw
    /// would take the shorter way.
    /// </summary>
    public static YawTween RotateLocalYawBy(Transform transform, float deltaDegrees, float seconds, Ease ease = Ease.InOutQuad) =>
        Runner.RotateLocalYawBy(transform, deltaDegrees, seconds, ease);

    public static MoveTween Move(Transform transform, Vector3 to, float seconds, Ease ease = Ease.Linear) =>
        Runner.Move(transform, to, seconds, ease);

    /// <summary>
    /// Shares the position channel with Move, so starting either one replaces the other.
    /// </summary>
    public static ShakeTween Shake(Transform transform, float seconds, float strength) =>
        Runner.Shake(transform, seconds, strength);

    public static ShakeTween ShakeRotation(Transform transform, float seconds, Vector3 strengthDegrees) =>
        Runner.ShakeRotation(transform, seconds, strengthDegrees);

    /// <summary>
    /// Completion callbacks are not run, and a shake puts its transform back.
    /// </summary>
    public static void KillTweensOf(Transform transform) => Runner.KillTweensOf(transform);
}
