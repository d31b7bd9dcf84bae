namespace Gloomhall.Levels;

/// <summary>A gap in a wall: <see cref="Center"/> along the wall's axis, from the floor up to <see cref="Height"/>.</summary>
public readonly record struct WallOpening(int Wall, float Center, float Width, float Height)
{
    public float Start => Center - Width * 0.5f;
    public float End => Center + Width * 0.5f;
}
