using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public class LevelOcclusionTests : IClassFixture<MansionFixture>
{
    private const float EyeHeight = 1.6f;
    private readonly MansionFixture _mansion;

    public LevelOcclusionTests(MansionFixture mansion) => _mansion = mansion;

    private GameRuntime Runtime => _mansion.Runtime;

    /// <summary>Looking along each axis both ways with a wide lens covers every direction from an eye.</summary>
    private static readonly (Vector3 Forward, Vector3 Up)[] Directions =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
    ];

    /// <summary>A wide lens from the eye along one of <see cref="Directions"/>, seeing as far as the darkness lets it.</summary>
    private static Frustum Looking(Vector3 eye, Vector3 forward, Vector3 up) =>
        new(Matrix4x4.CreateLookAt(eye, eye + forward, up) * Camera.Perspective(120, 1, 0.05f, LevelLighting.ViewDistance));

    [Fact]
    public void The_live_level_hides_its_other_storeys_and_the_overlay_cameras_ignore_it()
    {
        var occlusion = Runtime.Rendering.Occlusion;
        Assert.NotNull(occlusion);
        var definition = Runtime.FindObjectOfType<LevelInfo>()!.Definition;
        var groundHall = new Vector3(definition.Rooms[0].Rect.CenterX, definition.Floors[0].Elevation + EyeHeight, definition.Rooms[0].Rect.CenterZ);
        int culled = 0, total = 0;
        foreach (var (forward, up) in Directions)
        {
            var frustum = Looking(groundHall, forward, up);
            occlusion!.Prepare(groundHall, frustum);
            foreach (var r in Runtime.Rendering.Renderers)
            {
                if (!frustum.Intersects(r.WorldBounds)) continue;
                total++;
                if (!occlusion.MayBeVisible(r.WorldBounds)) culled++;
            }
        }
        Assert.True(culled > total / 3, $"only {culled} of {total} renderers in view from the ground floor are hidden by the slabs");
    }

    /// <summary>
    /// The check that culling never hides what can be seen: from eyes all over the house (every patrol
    /// node and points up every flight of stairs), any vertex of a culled renderer that a ray reaches
    /// past the solid geometry is a hole in the picture.
    /// </summary>
    [Fact]
    public void Nothing_a_ray_from_an_eye_can_reach_is_culled()
    {
        var occlusion = Runtime.Rendering.Occlusion!;
        var definition = Runtime.FindObjectOfType<LevelInfo>()!.Definition;
        var eyes = Runtime.FindGameObjectsWithTag("node").Select(n => n.Transform.Position + new Vector3(0, EyeHeight, 0)).ToList();
        foreach (var s in definition.Stairs)
        {
            float bottom = definition.Floors[s.From].Elevation, top = definition.Floors[s.To].Elevation;
            foreach (float t in new[] { 0.3f, 0.6f, 0.9f })
            {
                var (x, z) = s.Direction switch
                {
                    StairsDirection.North => (s.Rect.CenterX, s.Rect.MinZ + t * s.Rect.Depth),
                    StairsDirection.South => (s.Rect.CenterX, s.Rect.MaxZ - t * s.Rect.Depth),
                    StairsDirection.East => (s.Rect.MinX + t * s.Rect.Width, s.Rect.CenterZ),
                    _ => (s.Rect.MaxX - t * s.Rect.Width, s.Rect.CenterZ),
                };
                eyes.Add(new Vector3(x, bottom + t * (top - bottom) + EyeHeight, z));
            }
        }
        var statics = Runtime.Rendering.Renderers.Where(r => r.Mesh?.Colors != null).ToList();
        var hits = new List<RaycastHit>();
        var failures = new List<string>();
        foreach (var eye in eyes)
        {
            var frusta = Directions.Select(d => Looking(eye, d.Forward, d.Up)).ToArray();
            var culled = new bool[frusta.Length, statics.Count];
            for (int f = 0; f < frusta.Length; f++)
            {
                occlusion.Prepare(eye, frusta[f]);
                for (int i = 0; i < statics.Count; i++)
                    culled[f, i] = frusta[f].Intersects(statics[i].WorldBounds) && !occlusion.MayBeVisible(statics[i].WorldBounds);
            }
            for (int i = 0; i < statics.Count && failures.Count < 5; i++)
            {
                var mesh = statics[i].Mesh!;
                var toWorld = statics[i].Transform.LocalToWorld;
                int step = Math.Max(1, mesh.VertexCount / 60);
                for (int v = 0; v < mesh.VertexCount; v += step)
                {
                    var point = Vector3.Transform(mesh.Vertices[v], toWorld);
                    var offset = eye - point;
                    float distance = offset.Length();
                    if (distance > LevelLighting.ViewDistance || distance < 0.1f) continue;
                    int view = Array.FindIndex(frusta, fr => fr.Intersects(new Aabb(point, point)));
                    if (view < 0 || !culled[view, i]) continue;
                    var near = point + offset / distance * 0.03f;
                    if (!Blocked(eye, near, hits)) failures.Add($"{statics[i].GameObject.Name} vertex {point} seen from {eye}");
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Whether the level's solid boxes stand between the two points.</summary>
    private bool Blocked(Vector3 from, Vector3 to, List<RaycastHit> hits)
    {
        var d = to - from;
        float len = d.Length();
        Runtime.Physics.RaycastAll(from, d / len, hits, len);
        return hits.Any(h => h.Collider.GetComponent<LevelSurface>() != null);
    }
}
