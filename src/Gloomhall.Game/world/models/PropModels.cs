using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The house's ornaments: a vase, a table lamp under its shade, a globe on its stand. Made in metres at their kind's usual size.</summary>
public static class PropModels
{
    public const int VaseBudget = 170;
    public const int LampBudget = 160;
    public const int GlobeBudget = 220;

    /// <summary>A glazed vase: a round belly drawn in to a neck with a flared lip.</summary>
    public static Mesh Vase(Vector3 size)
    {
        Vector2[] profile =
        [
            new(0f, 0f), new(0.3f, 0f), new(0.36f, 0.06f), new(0.49f, 0.3f), new(0.45f, 0.55f),
            new(0.22f, 0.78f), new(0.2f, 0.9f), new(0.3f, 1f), new(0.24f, 1f), new(0f, 0.86f),
        ];
        return new ModelParts().Add(ModelParts.Lathe(profile, 10), ModelSwatch.Glaze, Matrix4x4.CreateScale(size)).Build("Vase");
    }

    /// <summary>A table lamp: a turned brass base and stem under a flared cloth shade.</summary>
    public static Mesh Lamp(Vector3 size)
    {
        Vector2[] stand = [new(0f, 0f), new(0.4f, 0f), new(0.4f, 0.04f), new(0.12f, 0.1f), new(0.06f, 0.14f), new(0.06f, 0.5f), new(0f, 0.5f)];
        Vector2[] shade = [new(0.5f, 0.5f), new(0.3f, 1f), new(0.26f, 1f), new(0.46f, 0.52f)];
        var scale = Matrix4x4.CreateScale(size);
        return new ModelParts()
            .Add(ModelParts.Lathe(stand, 8), ModelSwatch.Brass, scale)
            .Add(ModelParts.Lathe(shade, 10), ModelSwatch.Shade, scale)
            .Build("Lamp");
    }

    /// <summary>A globe of the world, tilted on its axis over a wooden stand.</summary>
    public static Mesh Globe(Vector3 size)
    {
        float r = size.X * 0.42f;
        Vector2[] stand = [new(0f, 0f), new(0.4f, 0f), new(0.4f, 0.04f), new(0.08f, 0.08f), new(0.05f, 0.4f), new(0f, 0.4f)];
        return new ModelParts()
            .Add(ModelParts.Lathe(stand, 8), ModelSwatch.DarkWood, Matrix4x4.CreateScale(size))
            .Add(Mesh.Sphere(r, 10, 7), ModelSwatch.World,
                Matrix4x4.CreateRotationZ(0.41f) * Matrix4x4.CreateTranslation(0, size.Y - r - 0.01f, 0))
            .Build("Globe");
    }
}
