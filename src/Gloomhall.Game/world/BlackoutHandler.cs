using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Something that must follow the blackout switch: <see cref="On"/> for normal lighting, <see cref="Off"/> for a blackout.</summary>
public abstract class BlackoutHandler : Component
{
    public virtual void On() { }

    public virtual void Off() { }
}
