using System.Numerics;

namespace Gloomhall.Game;

/// <summary>Where a sound is from the listener's point of view, in words: ahead, behind, left, right, and above or below.</summary>
public static class CaptionDirection
{
    /// <summary>Nearer than this horizontally a sound is "close", with no side.</summary>
    public const float CloseDistance = 1.2f;

    /// <summary>A height difference beyond this is another storey.</summary>
    public const float StoreyHeight = 2.2f;

    /// <summary>The localization terms of the direction: the side ("DirAhead", "DirBehindLeft", "DirClose") and the storey ("DirAbove", "DirBelow" or null).</summary>
    public static (string Side, string? Storey) TermsOf(Vector3 listener, Quaternion facing, Vector3 sound)
    {
        var local = Vector3.Transform(sound - listener, Quaternion.Inverse(facing));
        string? storey = local.Y > StoreyHeight ? "DirAbove" : local.Y < -StoreyHeight ? "DirBelow" : null;
        float across = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        if (across < CloseDistance) return ("DirClose", storey);
        // Forward is -Z; the eight sectors are 45 degrees wide.
        float angle = MathF.Atan2(local.X, -local.Z) * 180f / MathF.PI;
        string side = angle switch
        {
            >= -22.5f and < 22.5f => "Ahead",
            >= 22.5f and < 67.5f => "AheadRight",
            >= 67.5f and < 112.5f => "Right",
            >= 112.5f and < 157.5f => "BehindRight",
            >= -67.5f and < -22.5f => "AheadLeft",
            >= -112.5f and < -67.5f => "Left",
            >= -157.5f and < -112.5f => "BehindLeft",
            _ => "Behind",
        };
        return ("Dir" + side, storey);
    }
}
