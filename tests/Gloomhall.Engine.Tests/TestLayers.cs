namespace Gloomhall.Engine.Tests;

/// <summary>Layers the engine's tests put objects on; the engine itself gives layers no names.</summary>
internal static class TestLayers
{
    public const int Default = 0;
    public const int Player = 8;
    public const int Pickup = 9;
    public const int Enemy = 10;
    public const int Weapon = 11;
    public const int Trigger = 14;
}
