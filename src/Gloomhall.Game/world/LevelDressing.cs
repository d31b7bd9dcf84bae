/*
 * Dress turns the boxes of each LevelSurface into colliders, a merged mesh and a material, then
 * creates the lamp objects, and last hands the collected meshes, lamps and occluders to the
 * renderer for baking. The bake follows both loops because it needs the complete lists.
 * SurfaceMaterial chooses texture and tint from the object's name, so renaming a surface object
 * can change its look.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.World.Levels;

namespace Gloomhall.Game;

/// <summary>
/// Makes a built level solid and visible: a box collider for every static box, one merged mesh per
/// surface with procedural texture, the level's lamps baked into both light sets, and the
/// darkness that swallows everything past a few metres.
/// </summary>
public static class LevelDressing
{
    public const float TextureTiling = 0.5f;
    /// <summary>
    /// Cell size handed to Mesh.Box. Baked light is stored per vertex, so a smaller cell gives
    /// finer light at the cost of more vertices.
    /// </summary>
    public const float MeshCell = 1f;
    public const float Falloff = 0.11f;
    public const float Desaturation = 0.35f;
    private static readonly Color Darkness = new(0.004f, 0.004f, 0.006f);

    public static void Dress(Scene scene, LevelInfo info)
    {
        var filters = new List<MeshFilter>();
        var occluders = new List<Aabb>();
        // Walks a snapshot, because the loop adds components to the scene's objects as it goes.
        foreach (var go in scene.AllObjects().ToList())
        {
            var surface = go.GetComponent<LevelSurface>();
            if (surface == null || surface.Boxes.Count == 0) continue;
            var parts = new List<(Mesh, Matrix4x4)>(surface.Boxes.Count);
            foreach (var box in surface.Boxes)
            {
                var collider = go.AddComponent<BoxCollider>();
                collider.Center = box.Center;
                collider.Size = box.Size;
                // Collider, mesh part and occluder come from the same box, so what is solid, what
                // is seen and what casts baked shadows stay in step.
                parts.Add((Mesh.Box(box.Size, MeshCell), Matrix4x4.CreateTranslation(box.Center)));
                occluders.Add(new Aabb(box.Min, box.Max));
            }
            var filter = go.AddComponent<MeshFilter>();
            // The mesh carries the object's name, and LightmapBlackoutHandler sorts the baked sets
            // by mesh name.
            filter.Mesh = MeshMerger.Merge(parts, go.Name);
            go.AddComponent<MeshRenderer>().Material = SurfaceMaterial(go.Name);
            filters.Add(filter);
        }

        var lamps = new List<Light>();
        var lampsRoot = scene.CreateObject("Lamps", info.Transform);
        foreach (var def in info.Definition.Lights)
        {
            var lamp = scene.CreateObject("Lamp", lampsRoot.Transform);
            lamp.Transform.Position = def.Position;
            var light = lamp.AddComponent<Light>();
            light.Color = new Color(def.Color.X, def.Color.Y, def.Color.Z);
            light.Range = def.Range;
            light.Intensity = def.Intensity;
            // Any value other than Off and Both lands in the On set, including one added to
            // LampSet later.
            light.Set = def.Set switch { LampSet.Off => LightSet.Off, LampSet.Both => LightSet.Both, _ => LightSet.On };
            lamps.Add(light);
        }
        var rendering = scene.Runtime.Rendering;
        rendering.BakeLights(filters, lamps, occluders);
        // These go to the renderer's globals, not to the materials made above, so they are not
        // tied to single surfaces.
        rendering.Globals.SetFloat(ShaderGlobalValues.FalloffFactor, Falloff);
        rendering.Globals.SetColor(ShaderGlobalValues.FalloffColor, Darkness);
        rendering.Globals.SetFloat(ShaderGlobalValues.DesaturationLevel, Desaturation);
    }

    /// <summary>The level's surface names on the procedural textures; the darker woods and fabrics are tinted.</summary>
    public static Material SurfaceMaterial(string surface)
    {
        // Names must match exactly, case included: "marble" gets tiles, while "Marble" falls
        // through to plain untinted plaster without an error.
        var (texture, tint) = surface switch
        {
            "wallpaper" => (ProceduralTextures.Wallpaper(0), Color.White),
            "wallpaperRed" => (ProceduralTextures.Wallpaper(1), new Color(1f, 0.7f, 0.7f)),
            "wallpaperGreen" => (ProceduralTextures.Wallpaper(2), new Color(0.75f, 1f, 0.8f)),
            "panel" or "wood" => (ProceduralTextures.WoodenFloor(1), Color.White),
            "darkwood" => (ProceduralTextures.WoodenFloor(2), new Color(0.55f, 0.45f, 0.4f)),
            "parquet" => (ProceduralTextures.WoodenFloor(0), Color.White),
            "marble" or "tile" => (ProceduralTextures.Tiles(), Color.White),
            "stone" or "brick" => (ProceduralTextures.Concrete(), new Color(0.85f, 0.75f, 0.7f)),
            "carpet" or "fabric" => (ProceduralTextures.Plaster(1), new Color(0.55f, 0.5f, 0.6f)),
            "carpetRed" => (ProceduralTextures.Plaster(2), new Color(0.7f, 0.3f, 0.3f)),
            "metal" => (ProceduralTextures.Metal(), Color.White),
            "attic" => (ProceduralTextures.WoodenFloor(3), new Color(0.7f, 0.65f, 0.6f)),
            _ => (ProceduralTextures.Plaster(), Color.White),
        };
        // Each call makes a new material, so two objects with the same surface name do not share
        // one.
        return new Material(surface) { Texture = texture, Color = tint, Tiling = new Vector2(TextureTiling, TextureTiling) };
    }
}
