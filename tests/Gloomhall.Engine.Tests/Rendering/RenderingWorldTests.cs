/*
 * Checks what the rendering world decides before anything is drawn: which renderers a camera
 * collects, which shader a material resolves to, and which runtime a global shader value belongs
 * to. Materials, render textures and world bounds are covered too, as the state those decisions
 * rest on. Host starts a runtime with an empty scene, and Box then adds renderers to it;
 * CollectVisible filters them by layer, activity, material, frustum and occlusion.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Rendering;

public sealed class RenderingWorldTests
{
    /// <summary>
    /// Tests call this before they create objects, since the GameObject constructor is not handed a
    /// runtime. The caller owns the host and disposes of it.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("s", _ => { });
        host.Runtime.Scenes.Load("s");
        host.Frame();
        return host;
    }

    /// <summary>
    /// The mesh is a unit cube, and a material is set because a renderer without one is not
    /// collected.
    /// </summary>
    private static MeshRenderer Box(string name, Vector3 at, int layer = TestLayers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<MeshFilter>().Mesh = Mesh.Box(Vector3.One);
        var r = go.AddComponent<MeshRenderer>();
        r.Material = new Material(name);
        return r;
    }

    [Fact]
    public void A_camera_sees_renderers_of_its_layers_in_front_of_it_only()
    {
        using var host = Host();
        var camera = new GameObject("cam").AddComponent<Camera>();
        var ahead = Box("ahead", new Vector3(0, 0, -5));
        var behind = Box("behind", new Vector3(0, 0, 5));
        var weapon = Box("weapon", new Vector3(0, 0, -3), TestLayers.Weapon);
        var hidden = Box("hidden", new Vector3(1, 0, -4));
        hidden.GameObject.SetActive(false);
        var noMaterial = Box("bare", new Vector3(-1, 0, -4));
        noMaterial.Material = null;

        var seen = new List<MeshRenderer>();
        host.Runtime.Rendering.CollectVisible(camera, seen);
        // The order is compared too: weapon is nearer to the camera but comes second, as it was
        // created second.
        Assert.Equal(new[] { ahead, weapon }, seen);

        camera.CullingMask &= ~LayerMask.Of(TestLayers.Weapon);
        // The same list is passed again without being cleared, so CollectVisible must replace its
        // contents and not add to them.
        host.Runtime.Rendering.CollectVisible(camera, seen);
        Assert.Equal(new[] { ahead }, seen);
        Assert.DoesNotContain(behind, seen);
    }

    [Fact]
    public void World_bounds_follow_moves_of_the_object_and_its_parent()
    {
        using var host = Host();
        var parent = new GameObject("parent");
        var r = Box("child", Vector3.Zero);
        r.Transform.SetParent(parent.Transform);
        Assert.Equal(Vector3.Zero, r.WorldBounds.Center);
        // The bounds are read straight after the parent moves, with no frame between, so they
        // cannot wait for an update.
        parent.Transform.Position = new Vector3(3, 0, 0);
        Assert.Equal(new Vector3(3, 0, 0), r.WorldBounds.Center);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        Assert.Equal(2f, r.WorldBounds.Size.X, 4);
    }

    /// <summary>
    /// A null expected name means that ResolveShader returned no shader, so the material is not
    /// drawn in that pass. A null tag and an empty one both mean that the render type is not looked
    /// at.
    /// </summary>
    public static TheoryData<string?, string, bool, string?> Replacements => new()
    {
        { null, "Opaque", false, Shader.AtmosphereName },                 // no replacement: own shader
        { "RenderType", "Opaque", true, Shader.EnemyVisionName },
        { "RenderType", "Hot", true, Shader.EnemyVisionName },
        { "RenderType", "Glass", true, null },                            // tag the replacement lacks: skipped
        { null, "Glass", true, Shader.EnemyVisionName },                  // no tag: everything replaced
        { "", "Glass", true, Shader.EnemyVisionName },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void Replacement_shaders_match_the_render_type_tag(string? tag, string renderType, bool replace, string? expected)
    {
        using var host = Host();
        var camera = new GameObject("cam").AddComponent<Camera>();
        if (replace) camera.SetReplacementShader(Shader.Find(Shader.EnemyVisionName), tag);
        var material = new Material { RenderType = renderType };
        Assert.Equal(expected, RenderingWorld.ResolveShader(camera, material)?.Name);
    }

    [Fact]
    public void Global_values_belong_to_their_runtime_and_read_neutral_until_set()
    {
        using var a = Host();
        // Held in a variable because the static ShaderGlobals will address the second runtime once
        // that has started.
        var first = a.Runtime.Rendering.Globals;
        Assert.Equal(0.5f, first.GetFloat(ShaderGlobalValues.ShaderBrightness));
        Assert.Equal(1f, first.GetFloat(ShaderGlobalValues.CharlieTransparency));
        using var b = Host();
        // Goes to runtime b, the one started last; the first keeps its neutral 0.1, which the
        // check below confirms.
        ShaderGlobals.SetFloat(ShaderGlobalValues.FalloffFactor, 0.3f);
        ShaderGlobals.EnableKeyword(ShaderGlobalValues.TurnOffFalloff);
        Assert.Equal(0.3f, b.Runtime.Rendering.Globals.GetFloat(ShaderGlobalValues.FalloffFactor));
        Assert.Equal(0.1f, first.GetFloat(ShaderGlobalValues.FalloffFactor));
        Assert.True(ShaderGlobals.IsKeywordEnabled(ShaderGlobalValues.TurnOffFalloff));
        Assert.False(first.IsKeywordEnabled(ShaderGlobalValues.TurnOffFalloff));
        ShaderGlobals.DisableKeyword(ShaderGlobalValues.TurnOffFalloff);
        Assert.False(ShaderGlobals.IsKeywordEnabled(ShaderGlobalValues.TurnOffFalloff));
    }

    [Fact]
    public void Outline_width_is_the_named_float_and_copies_do_not_share_values()
    {
        var original = new Material("crate");
        original.SetFloat(Material.OutlineWidthName, 0.004f);
        Assert.Equal(0.004f, original.OutlineWidth);
        // The property and the named float are one value, so writing the property on the copy
        // shows under the name there, while the original keeps 0.004.
        var copy = new Material(original) { OutlineWidth = 0.01f };
        Assert.Equal(0.004f, original.OutlineWidth);
        Assert.Equal(0.01f, copy.GetFloat(Material.OutlineWidthName));
    }

    [Fact]
    public void Render_textures_count_their_changes_and_refuse_empty_sizes()
    {
        var rt = new RenderTexture(320, 144);
        int v = rt.Version;
        rt.Create();
        Assert.True(rt.IsCreated);
        rt.Create();
        // Two calls raise the version by one only, since Create on a texture that already exists
        // changes nothing.
        Assert.Equal(v + 1, rt.Version);
        rt.Release();
        Assert.False(rt.IsCreated);
        Assert.Throws<ArgumentOutOfRangeException>(() => rt.Resize(0, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4));
    }

    [Fact]
    public void A_camera_culls_by_the_worlds_occlusion_unless_told_not_to()
    {
        using var host = Host();
        host.Runtime.Rendering.Occlusion = CellOcclusionTests.House(out _);
        var eye = new GameObject("eye");
        // The eye is in the ground floor's west room and the box in the room above. Pitched up by
        // 45°, the view has the box about 10° off its axis, so only the slab can hide it.
        eye.Transform.Position = new Vector3(5, 1.6f, 10);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4); // looking up and ahead
        var camera = eye.AddComponent<Camera>();
        Box("upstairs", new Vector3(5, 4.5f, 8));

        var seen = new List<MeshRenderer>();
        host.Runtime.Rendering.CollectVisible(camera, seen);
        Assert.Empty(seen);
        // The same view now finds the box, which proves that occlusion removed it before and not
        // the frustum, the layer or the material.
        camera.UseOcclusionCulling = false;
        host.Runtime.Rendering.CollectVisible(camera, seen);
        Assert.Single(seen);
    }
}
