using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Pieces every monster's model is made of: its drawn parts and the camera in its head.</summary>
public static class MonsterModelParts
{
    private const float EnemyCameraDepth = 5;
    private const float EnemyCameraFieldOfView = 75f;

    public static void AddMesh(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = material;
    }

    /// <summary>The camera a player looks through with an eye, at the monster's <paramref name="eyes"/>; off until a vision starts. It does not see the monster itself.</summary>
    public static Camera EnemyCamera(Transform eyes)
    {
        var go = eyes.GameObject.Scene.CreateObject("EnemyCamera", eyes);
        var cam = go.AddComponent<Camera>();
        cam.CullingMask = Layers.Everything & ~Layers.Mask(Layers.Enemy);
        cam.Depth = EnemyCameraDepth;
        cam.FieldOfView = EnemyCameraFieldOfView;
        cam.Enabled = false;
        go.AddComponent<EnemyCameraSettings>().cam = cam;
        return cam;
    }
}
