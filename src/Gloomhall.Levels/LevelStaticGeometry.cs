/*
 * Groups the boxes by material and makes one child object with a LevelSurface per group, handing
 * back progress between them.
 */
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>The level's static boxes as scene objects, one per surface, under "Geometry".</summary>
internal static class LevelStaticGeometry
{
    /// <summary>
    /// Nothing is built until the result is enumerated, and a caller that stops early leaves the
    /// later surfaces unmade.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene, Transform root, List<GeometryBox> boxes, List<LevelSurface> into)
    {
        var geometry = scene.CreateObject("Geometry", root);
        var groups = boxes.GroupBy(b => b.Material).OrderBy(g => g.Key, StringComparer.Ordinal).ToList();
        for (int i = 0; i < groups.Count; i++)
        {
            var surface = scene.CreateObject(groups[i].Key, geometry.Transform).AddComponent<LevelSurface>();
            surface.Boxes = groups[i].ToList();
            into.Add(surface);
            yield return (i + 1f) / groups.Count;
        }
    }
}
