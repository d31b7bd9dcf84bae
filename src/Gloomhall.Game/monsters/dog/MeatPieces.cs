using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>What makes a piece of meat: the tap that takes it, the volume in which the dog notices it, and for a thrown one a body that falls and lands.</summary>
public static class MeatPieces
{
    public const float ThrownMass = 1f;
    /// <summary>Raw meat does not bounce much.</summary>
    private const float ThrownBounciness = 0.1f;
    private const float ThrownDrag = 0.2f;
    private static readonly Lazy<Mesh> ThrownMesh = new(() => Pickups.MeatLook.Centred(Pickups.Meat.Size));
    private static Material? _thrownMaterial;

    /// <summary>A piece lying in the level, set up as its kind is built.</summary>
    public static void SetUpLying(GameObject go, LevelObjectDefinition def) => Wire(go, go.Transform.Position + Vector3.UnitY * (def.Size.Y * 0.5f));

    /// <summary>A thrown piece at <paramref name="at"/>, which the throw then pushes.</summary>
    public static GameObject Thrown(Scene scene, Vector3 at)
    {
        var go = scene.CreateObject("ThrownMeat");
        go.Tag = MeatManager.MeatTag;
        go.Layer = Layers.Interactable;
        go.Transform.Position = at;
        go.AddComponent<MeshFilter>().Mesh = ThrownMesh.Value;
        go.AddComponent<MeshRenderer>().Material = _thrownMaterial ??= ThrownMaterial();
        go.AddComponent<BoxCollider>().Size = Pickups.Meat.Size;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = ThrownMass;
        body.Drag = ThrownDrag;
        body.Bounciness = ThrownBounciness;
        Wire(go, at);
        return go;
    }

    private static void Wire(GameObject go, Vector3 centre)
    {
        var meat = go.AddComponent<Meat>();
        meat.parent = go;
        var volume = go.Scene.CreateObject("MeatDogTrigger", go.Transform);
        volume.Layer = Layers.Trigger;
        volume.Transform.Position = centre;
        var sphere = volume.AddComponent<SphereCollider>();
        sphere.Radius = MeatDogTrigger.Radius;
        sphere.IsTrigger = true;
        var trigger = volume.AddComponent<MeatDogTrigger>();
        trigger.parent = go;
        trigger.meatInteraction = meat;
    }

    /// <summary>The lying pieces' look, made once per process: the models' atlas, pulsing like every pickup.</summary>
    private static Material ThrownMaterial() => new("ThrownMeat")
    {
        Color = Pickups.MeatLook.Material.Color,
        Texture = Pickups.MeatLook.Material.Painted,
        IsCollectible = true,
        RenderType = "Collectible",
    };
}
