using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Keeps the jaw shut under the Custom monster's photo face, after the animation has moved it.</summary>
public sealed class ForceRozuviJawToShut : Component
{
    public static readonly Vector3 ShutAngles = new(89.09388f, 259.6379f, 169.2304f);

    protected override void Start()
    {
        // Switching the object off would take the jaw with it: only this component steps aside.
        if (GameState.currentEnemy != Enemy.Custom) Enabled = false;
    }

    protected override void LateUpdate() => Transform.LocalEulerAngles = ShutAngles;
}
