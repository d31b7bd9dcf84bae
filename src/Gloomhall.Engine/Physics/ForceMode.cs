namespace Gloomhall.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next fixed step (divided by mass).</summary>
    Force,
    /// <summary>Newton-seconds, applied at once (divided by mass).</summary>
    Impulse,
    /// <summary>Metres per second, added at once whatever the mass.</summary>
    VelocityChange,
    /// <summary>Metres per second squared, applied over the next fixed step whatever the mass.</summary>
    Acceleration,
}
