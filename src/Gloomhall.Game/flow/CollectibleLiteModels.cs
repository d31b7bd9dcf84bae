using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Small stand-in models of the pickups, drawn only by the collectible camera; in HALLOWEEN a bag flies as a sweet.</summary>
public static class CollectibleLiteModels
{
    public static GameObject Create(Scene scene, CollectibleModel model)
    {
        var go = scene.CreateObject($"{model}LiteModel");
        go.Layer = Layers.CollectibleAnimation;
        if (model == CollectibleModel.Bag && GameState.currentMode == Mode.HALLOWEEN)
        {
            // The sweet lies on its origin; centred, it turns about its middle as it flies.
            SweetsLook.Build(scene, go.Transform, unlit: true).Transform.LocalPosition = new Vector3(0, -SweetsLook.CandyRadius, 0);
            go.SetActive(false);
            return go;
        }
        var (mesh, color) = model switch
        {
            CollectibleModel.Bag => (Mesh.Sphere(0.16f, 12, 8), new Color(0.55f, 0.42f, 0.22f)),
            CollectibleModel.Eye => (Mesh.Sphere(0.09f, 12, 8), new Color(0.92f, 0.9f, 0.85f)),
            CollectibleModel.Meat => (Mesh.Box(new Vector3(0.22f, 0.12f, 0.14f)), new Color(0.6f, 0.16f, 0.14f)),
            CollectibleModel.SafeCode => (Mesh.Box(new Vector3(0.18f, 0.12f, 0.01f)), new Color(0.9f, 0.86f, 0.7f)),
            CollectibleModel.Saw => (Mesh.Box(new Vector3(0.4f, 0.1f, 0.02f)), new Color(0.6f, 0.62f, 0.65f)),
            _ => (Mesh.Box(new Vector3(0.14f, 0.04f, 0.02f)), new Color(0.85f, 0.7f, 0.3f)),
        };
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = new Material($"{model}Lite")
        {
            Shader = Shader.Find(Shader.UnlitName),
            Color = color,
        };
        go.SetActive(false);
        return go;
    }
}
