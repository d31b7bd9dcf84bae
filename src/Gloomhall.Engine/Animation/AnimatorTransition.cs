namespace Gloomhall.Engine;

/// <summary>A way out of a state: on a trigger, or while a condition holds.</summary>
internal sealed record AnimatorTransition(string To, string? Trigger, Func<Animator, bool>? Condition);
