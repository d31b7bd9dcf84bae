using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.World.Levels;

namespace Gloomhall.Game.Tests.World;

public class LevelMeshesTests : IClassFixture<MansionFixture>
{
    private readonly MansionFixture _mansion;

    public LevelMeshesTests(MansionFixture mansion) => _mansion = mansion;

    private GameRuntime Runtime => _mansion.Runtime;

    [Fact]
    public void The_static_geometry_is_one_lit_renderer_per_surface_with_texture_coordinates_in_world_metres()
    {
        var surfaces = Runtime.FindObjectsOfType<LevelSurface>();
        var definition = Runtime.FindObjectOfType<LevelInfo>()!.Definition;
        var used = LevelGeometry.Build(definition).Select(b => b.Material).Distinct().Count();
        Assert.Equal(used, surfaces.Count);
        foreach (var s in surfaces)
        {
            var mesh = s.GameObject.GetComponent<MeshFilter>()!.Mesh!;
            mesh.Validate();
            Assert.Equal(s.Material, s.GameObject.GetComponent<MeshRenderer>()!.Material!.Name);
            Assert.NotNull(mesh.Colors);
            Assert.NotNull(mesh.ColorsAlt);
            for (int i = 0; i < mesh.VertexCount; i++)
                if (mesh.Normals[i].Y > 0.5f)
                    Assert.Equal(new Vector2(mesh.Vertices[i].X, mesh.Vertices[i].Z), mesh.UV[i]);
        }
        var statics = Runtime.Rendering.Renderers.Count(r => r.Mesh?.Colors != null);
        Assert.Equal(surfaces.Count + 1, statics);
    }

    [Fact]
    public void Each_lamp_lights_the_floor_under_it_in_the_sets_it_belongs_to()
    {
        var definition = Runtime.FindObjectOfType<LevelInfo>()!.Definition;
        var lights = Runtime.FindObjectsOfType<Light>();
        Assert.Equal(definition.Lights.Count, lights.Count);
        var floors = Runtime.FindObjectsOfType<LevelSurface>().Select(s => s.GameObject.GetComponent<MeshFilter>()!.Mesh!).ToList();
        foreach (var lamp in definition.Lights)
        {
            var under = new Vector3(lamp.Position.X, definition.Floors[lamp.Floor].Elevation, lamp.Position.Z);
            var (mesh, i) = floors
                .SelectMany(m => Enumerable.Range(0, m.VertexCount).Where(v => m.Normals[v].Y > 0.5f).Select(v => (m, v)))
                .MinBy(p => Vector3.DistanceSquared(p.m.Vertices[p.v], under));
            bool on = lamp.Set != LampSet.Off, off = lamp.Set != LampSet.On;
            if (on) Assert.True(mesh.Colors![i].G > LevelLighting.AmbientOn.G + 0.005f, $"lamp at {lamp.Location} leaves its floor dark");
            if (off) Assert.True(mesh.ColorsAlt![i].G > LevelLighting.AmbientOff.G + 0.005f, $"blackout lamp at {lamp.Location} leaves its floor dark");
        }
    }

    [Fact]
    public void Pickups_pulse_with_the_collectible_blink_and_nothing_else_does()
    {
        var objects = Runtime.FindObjectsOfType<LevelObject>(includeInactive: true);
        Assert.Contains(objects, o => o.Kind == "Piano");
        foreach (var o in objects)
        {
            var renderer = o.GameObject.GetComponent<MeshRenderer>();
            if (o.Definition.Kind.Collectible)
            {
                Assert.True(renderer?.Material?.IsCollectible, $"{o.Definition} does not blink");
                Assert.Equal("Collectible", renderer!.Material!.RenderType);
            }
            else Assert.False(renderer?.Material?.IsCollectible ?? false, $"{o.Definition} blinks");
            if (o.Definition.Kind.Shape == LevelKindShape.Solid) Assert.NotNull(renderer);
        }
    }
}
