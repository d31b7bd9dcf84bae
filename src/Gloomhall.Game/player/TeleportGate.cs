using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// What the portal looks like: a ring of cold violet light with a faint veil inside it, turning slowly
/// about the upright, so a player sees from any side that something waits there.
/// </summary>
public sealed class TeleportGate : Component
{
    public const float TurnDegreesPerSecond = 40f;
    private static readonly Color Violet = new(0.55f, 0.3f, 0.95f);

    private Transform? _ring;
    private float _angle;

    /// <summary>Puts the gate's ring in a portal volume of the given size, standing on its floor.</summary>
    public static TeleportGate Build(GameObject portal, Vector3 size)
    {
        var gate = portal.AddComponent<TeleportGate>();
        var ring = portal.Scene.CreateObject("Gate", portal.Transform);
        float radius = MathF.Min(size.X, size.Y) * 0.45f;
        ring.Transform.LocalPosition = new Vector3(0, size.Y * 0.5f, 0);
        var mesh = MeshMerger.Merge(
        [
            (ModelParts.Torus(radius, 0.05f, 20, 5), Matrix4x4.CreateRotationX(MathF.PI / 2)),
            (Mesh.Quad(radius * 1.8f, radius * 1.8f), Matrix4x4.Identity),
            (Mesh.Quad(radius * 1.8f, radius * 1.8f), Matrix4x4.CreateRotationY(MathF.PI)),
        ], "TeleportGate");
        ring.AddComponent<MeshFilter>().Mesh = mesh;
        ring.AddComponent<MeshRenderer>().Material = new Material("TeleportGate") { Color = Violet * 0.4f, Emission = Violet };
        gate._ring = ring.Transform;
        return gate;
    }

    protected override void Update()
    {
        if (_ring == null) return;
        _angle = (_angle + TurnDegreesPerSecond * Runtime.Time.DeltaTime) % 360f;
        _ring.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathF.PI / 180f);
    }
}
