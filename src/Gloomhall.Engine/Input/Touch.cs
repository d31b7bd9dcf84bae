using System.Numerics;

namespace Gloomhall.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A touch of this frame; <see cref="Position"/> is in window pixels, origin top-left.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase, int FingerId);
