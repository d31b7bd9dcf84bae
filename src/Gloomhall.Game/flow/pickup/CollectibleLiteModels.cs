using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Copies of the pickups, drawn only by the collectible camera as they fly to their counters: the same
/// shape, size and colour as the pickup in the room, unlit so they read against the head-up display.
/// In HALLOWEEN a bag flies as its sweet.
/// </summary>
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
        var (kind, look) = Pickups.Of(model);
        go.AddComponent<MeshFilter>().Mesh = look.Centred(kind.Size);
        go.AddComponent<MeshRenderer>().Material = new Material($"{model}Lite")
        {
            Shader = Shader.Find(Shader.UnlitName),
            Color = look.Material.Color,
            Texture = look.Material.Painted,
        };
        go.SetActive(false);
        return go;
    }
}
