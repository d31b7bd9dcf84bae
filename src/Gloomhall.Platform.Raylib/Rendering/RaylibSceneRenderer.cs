using System.Numerics;
using Gloomhall.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// Draws a runtime's rendering model with raylib: every enabled camera by depth into its target or
/// screen viewport, culled by layer and frustum, lit by the baked vertex light set in force, through
/// the atmosphere, monster-vision and unlit programs. Construct after the window opens, call
/// <see cref="Render"/> between BeginDrawing and the UI pass (GL is left ready for 2D), dispose
/// before the window closes. The screen needs no clearing first: what no camera clears is cleared black.
/// </summary>
public sealed class RaylibSceneRenderer : IDisposable
{
    /// <summary>How often unused GPU resources are looked for, and how long unused ones are kept (frames).</summary>
    private const int SweepInterval = 60;
    private const int KeepUnusedFrames = 180;
    /// <summary>Glow of a collectible in the monster's view, between cold walls (0) and hot bodies (1).</summary>
    private const float CollectibleHeat = 0.35f;
    private const int CullFront = 0;
    private const int CullBack = 1;
    /// <summary>How far the film grain's pattern shifts, in pixels, from one of its 64 frames to the next.</summary>
    private const float GrainStep = 5.588238f;
    private const float CalmVignette = 0.9f;
    private const float TenseVignette = 2.6f;
    private const float TenseGrey = 0.85f;
    private const float TenseDimming = 0.3f;

    private readonly ShaderProgram _atmosphere;
    private readonly ShaderProgram _enemyVision;
    private readonly ShaderProgram _unlit;
    private readonly ShaderProgram _charlie;
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly List<Engine.Camera> _cameras = new();
    private readonly List<MeshRenderer> _visible = new();
    private readonly List<MeshRenderer> _opaque = new();
    private readonly List<MeshRenderer> _transparent = new();
    private readonly NearestFirst _byDistance = new();
    private readonly BackToFront _backToFront = new();
    private RenderTexture2D _scaled;
    private bool _toScaled;
    private long _frame;
    private int _drawCalls;
    private int _culled;
    private int _triangles;
    private int _stateChanges;
    private uint _boundProgram;
    private uint _boundTexture;
    private uint _boundLightTexture;
    private int _uploadsWhenBound;
    private bool _disposed;

    public RaylibSceneRenderer() : this(null) { }

    /// <summary>Programs from other sources (a test feeds broken ones to check the fallback).</summary>
    internal RaylibSceneRenderer(IReadOnlyDictionary<string, string>? fragmentOverrides)
    {
        string Fragment(string name, string source) => fragmentOverrides?.GetValueOrDefault(name) ?? source;
        _atmosphere = new ShaderProgram(Engine.Shader.AtmosphereName, ShaderSources.LitVertex, Fragment(Engine.Shader.AtmosphereName, ShaderSources.AtmosphereFragment));
        _enemyVision = new ShaderProgram(Engine.Shader.EnemyVisionName, ShaderSources.LitVertex, Fragment(Engine.Shader.EnemyVisionName, ShaderSources.EnemyVisionFragment));
        _unlit = new ShaderProgram(Engine.Shader.UnlitName, ShaderSources.UnlitVertex, Fragment(Engine.Shader.UnlitName, ShaderSources.UnlitFragment));
        _charlie = new ShaderProgram(Engine.Shader.CharlieName, ShaderSources.LitVertex, Fragment(Engine.Shader.CharlieName, ShaderSources.CharlieFragment));
    }

    public RenderStats LastStats { get; private set; }

    /// <summary>The smallest share of the window's pixels the 3D view may be drawn at.</summary>
    public const float MinRenderScale = 0.5f;

    /// <summary>
    /// The share of the window's width and height the cameras that draw to the window render at
    /// (<see cref="MinRenderScale"/>..1), scaled up to the window after them, so the interface drawn
    /// next stays sharp. 1, the default, draws straight to the window.
    /// </summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, 1f) : 1f;
    }

    private float _renderScale = 1f;

    /// <summary>True when a program failed to compile and draws with raylib's default shader.</summary>
    public bool UsesFallbackShader => _atmosphere.IsFallback || _enemyVision.IsFallback || _unlit.IsFallback || _charlie.IsFallback;

    /// <summary>Hooks the renderer into the window's frame (world before interface) and lets the interface show model textures.</summary>
    public void Attach(RaylibWindow window)
    {
        window.RenderScene = Render;
        window.Painter.ResolveTexture = o => o is Engine.Texture t ? GetGpuTexture(t) : null;
    }

    /// <summary>
    /// The GPU texture behind a model texture or render target, uploading it if needed, so the UI can
    /// show a camera's target. A target's rows run bottom-up (GL): draw it with a negative source height.
    /// </summary>
    public Raylib_cs.Texture2D GetGpuTexture(Engine.Texture texture) => _textures.Sample(texture, _frame);

    public void Render(GameRuntime runtime)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _frame++;
        _drawCalls = 0;
        _culled = 0;
        _triangles = 0;
        _stateChanges = 0;
        var world = runtime.Rendering;
        world.CamerasInDrawOrder(_cameras);
        _toScaled = _renderScale < 1f && PrepareScaled();
        // A full-screen clear costs a pass over every pixel under software GL: do it once.
        if (CameraPasses.ScreenNeedsClear(_cameras))
        {
            if (_toScaled) RL.BeginTextureMode(_scaled);
            RL.ClearBackground(Raylib_cs.Color.Black);
            if (_toScaled) RL.EndTextureMode();
        }
        int drawn = 0;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (CameraPasses.IsPaintedOver(_cameras, i)) continue;
            int candidates = world.CountOnLayers(camera);
            if (candidates == 0 && CameraPasses.CanSkipWhenEmpty(_cameras, i)) continue;
            drawn += DrawCamera(runtime, world, camera, candidates);
        }
        if (_toScaled) ShowScaled();
        KeepLive(world);
        if (_frame % SweepInterval == 0)
        {
            _meshes.Sweep(_frame - KeepUnusedFrames);
            _textures.Sweep(_frame - KeepUnusedFrames);
        }
        RestoreStateFor2D();
        LastStats = new RenderStats(_cameras.Count, _drawCalls, drawn, _culled, _meshes.Count, _textures.TextureCount, _textures.TargetCount,
            _triangles, _stateChanges);
    }

    private int DrawCamera(GameRuntime runtime, RenderingWorld world, Engine.Camera camera, int candidates)
    {
        int fbWidth, fbHeight;
        bool toTarget = camera.TargetTexture != null || _toScaled;
        if (toTarget)
        {
            var target = camera.TargetTexture != null ? _textures.Target(camera.TargetTexture, _frame) : _scaled;
            RL.BeginTextureMode(target);
            fbWidth = target.Texture.Width;
            fbHeight = target.Texture.Height;
        }
        else
        {
            fbWidth = RL.GetRenderWidth();
            fbHeight = RL.GetRenderHeight();
        }

        var rect = camera.Rect;
        int x = (int)MathF.Round(Math.Clamp(rect.X, 0, 1) * fbWidth);
        int y = (int)MathF.Round(Math.Clamp(rect.Y, 0, 1) * fbHeight);
        int w = (int)MathF.Round(Math.Clamp(rect.X + rect.Width, 0, 1) * fbWidth) - x;
        int h = (int)MathF.Round(Math.Clamp(rect.Y + rect.Height, 0, 1) * fbHeight) - y;
        if (w <= 0 || h <= 0)
        {
            if (toTarget) RL.EndTextureMode();
            return 0;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Clear(camera, x, y, w, h);

        var projection = Engine.Camera.Perspective(camera.FieldOfView, (float)w / h, camera.NearClip, camera.FarClip);
        var view = camera.ViewMatrix;
        RL.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));

        var viewProjection = view * projection;
        var cookie = world.Globals.GetTexture(ShaderGlobalValues.LightTexture);
        var frame = new CameraFrame(camera, world.Globals, camera.Transform.Position, new Vector4(x, y, w, h), runtime.Time.UnscaledTime % 1000f, world.LightmapSet != LightSet.Off, viewProjection)
        {
            LightTexture = cookie != null ? _textures.Sample(cookie, _frame) : default,
        };
        SetCameraUniforms(_atmosphere, frame);
        SetCameraUniforms(_enemyVision, frame);
        SetCameraUniforms(_charlie, frame);

        world.CollectVisible(camera, viewProjection, _visible);
        _culled += candidates - _visible.Count;
        _opaque.Clear();
        _transparent.Clear();
        foreach (var r in _visible) (IsBlended(r.Material!) ? _transparent : _opaque).Add(r);
        // Nearest first, so the depth test rejects hidden pixels before the atmosphere shader runs on them.
        _byDistance.Eye = frame.Eye;
        _opaque.Sort(_byDistance);
        Rlgl.DisableColorBlend();
        foreach (var r in _opaque) DrawRenderer(world, frame, r);
        if (_transparent.Count > 0)
        {
            _backToFront.Eye = frame.Eye;
            _transparent.Sort(_backToFront);
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            foreach (var r in _transparent) DrawRenderer(world, frame, r);
            Rlgl.EnableDepthMask();
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
        Rlgl.EnableColorBlend();
        Unbind();

        RL.EndMode3D();
        if (toTarget) RL.EndTextureMode();
        else Rlgl.Viewport(0, 0, fbWidth, fbHeight);
        return _visible.Count;
    }

    /// <summary>The off-screen picture the window's cameras draw into at <see cref="RenderScale"/>, made or remade to fit the window.</summary>
    private bool PrepareScaled()
    {
        int width = Math.Max(1, (int)MathF.Round(RL.GetRenderWidth() * _renderScale));
        int height = Math.Max(1, (int)MathF.Round(RL.GetRenderHeight() * _renderScale));
        if (_scaled.Id != 0 && _scaled.Texture.Width == width && _scaled.Texture.Height == height) return true;
        if (_scaled.Id != 0) RL.UnloadRenderTexture(_scaled);
        _scaled = RL.LoadRenderTexture(width, height);
        if (_scaled.Id == 0) return false;
        RL.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(_scaled.Texture, TextureWrap.Clamp);
        return true;
    }

    /// <summary>The scaled picture stretched over the whole window, in one opaque pass.</summary>
    private void ShowScaled()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        var texture = _scaled.Texture;
        // A render target's rows run bottom-up: a negative source height turns it the right way.
        RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight()), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void Clear(Engine.Camera camera, int x, int y, int w, int h)
    {
        if (camera.ClearFlags == CameraClear.Nothing) return;
        // glClear ignores the viewport; the scissor keeps a side-by-side camera from wiping its neighbour.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        if (camera.ClearFlags == CameraClear.Depth)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var bg = camera.BackgroundColor.ToColor32();
            Rlgl.ClearColor(bg.R, bg.G, bg.B, bg.A);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
    }

    private static bool IsBlended(Engine.Material m) =>
        m.Mode is RenderMode.Transparent or RenderMode.Additive || m.Shader.Name == Engine.Shader.CharlieName;

    private readonly record struct CameraFrame(Engine.Camera Camera, ShaderGlobalValues Globals, Vector3 Eye, Vector4 Screen, float Time, bool LightsOn, Matrix4x4 ViewProjection)
    {
        /// <summary>The lamp cookie of the frame, or no texture.</summary>
        public Raylib_cs.Texture2D LightTexture { get; init; }
    }

    private void SetCameraUniforms(ShaderProgram p, in CameraFrame f)
    {
        var g = f.Globals;
        p.Set(ShaderUniform.CameraPos, f.Eye);
        var s = f.Screen;
        p.Set(ShaderUniform.ScreenToCentred, new Vector4(1f / s.Z, 1f / s.W, -s.X / s.Z - 0.5f, -s.Y / s.W - 0.5f));
        p.Set(ShaderUniform.Time, f.Time);
        p.Set(ShaderUniform.GrainShift, GrainStep * (MathF.Floor(f.Time * 60f) % 64f));
        p.Set(ShaderUniform.LightsOff, f.LightsOn ? 0f : 1f);
        float falloff = g.GetFloat(ShaderGlobalValues.FalloffFactor);
        // exp(-d²·k²) as exp2(d²·rate)
        float fogRate = g.IsKeywordEnabled(ShaderGlobalValues.TurnOffFalloff) ? 0f : -falloff * falloff * MathF.Log2(MathF.E);
        p.Set(ShaderUniform.FogRate, fogRate);
        p.Set(ShaderUniform.FalloffColor, g.GetColor(ShaderGlobalValues.FalloffColor));
        // Tension closes the vignette, drains the colour towards grey and dims the picture a little.
        float tension = Math.Clamp(g.GetFloat(ShaderGlobalValues.Tension), 0f, 1f);
        float grey = g.GetFloat(ShaderGlobalValues.DesaturationLevel);
        grey += (TenseGrey - grey) * tension;
        float brightness = 2f * g.GetFloat(ShaderGlobalValues.ShaderBrightness) * (1f - TenseDimming * tension);
        p.Set(ShaderUniform.Vignette, CalmVignette + (TenseVignette - CalmVignette) * tension);
        p.Set(ShaderUniform.ColourKept, (1f - grey) * brightness);
        p.Set(ShaderUniform.GreyMixed, grey * brightness);
        p.Set(ShaderUniform.Bright, g.GetFloat(ShaderGlobalValues.Bright));
        p.Set(ShaderUniform.Brightness, g.GetFloat(ShaderGlobalValues.Brightness));
        p.Set(ShaderUniform.LightColor, g.GetColor(ShaderGlobalValues.LightColor));
        p.Set(ShaderUniform.LightPosition, g.GetVector(ShaderGlobalValues.LightPosition));
        p.Set(ShaderUniform.WorldToLight, g.GetMatrix(ShaderGlobalValues.WorldToLight));
        p.Set(ShaderUniform.HasLightTexture, f.LightTexture.Id != 0 ? 1f : 0f);
    }

    private void DrawRenderer(RenderingWorld world, in CameraFrame f, MeshRenderer r)
    {
        var material = r.Material!;
        var mesh = r.Mesh!;
        var shader = RenderingWorld.ResolveShader(f.Camera, material);
        if (shader == null) return;
        var pieces = _meshes.Get(mesh, _frame);
        if (pieces.Count == 0) return;
        var toWorld = r.Transform.LocalToWorld;
        var texture = _textures.Sample(material.Texture, _frame);
        var tiling = new Vector4(material.Tiling.X, material.Tiling.Y, material.Offset.X, material.Offset.Y);
        var g = f.Globals;

        ShaderProgram program;
        if (shader.Name == Engine.Shader.EnemyVisionName)
        {
            program = _enemyVision;
            program.Set(ShaderUniform.Heat, material.RenderType == "Hot" ? 1f : material.IsCollectible ? CollectibleHeat : 0f);
        }
        else if (shader.Name == Engine.Shader.UnlitName || material.Mode == RenderMode.Unlit)
        {
            program = _unlit;
            program.Set(ShaderUniform.OutlineWidth, 0f);
        }
        else
        {
            bool ghost = shader.Name == Engine.Shader.CharlieName;
            program = ghost ? _charlie : _atmosphere;
            bool lightmap = !g.IsKeywordEnabled(ShaderGlobalValues.TurnOffLightmap);
            bool baked = lightmap && mesh.Colors != null;
            program.Set(ShaderUniform.UseBaked, baked ? 1f : 0f);
            var probe = Engine.Color.White;
            var toward = Vector3.Zero;
            if (lightmap && !baked) probe = world.SampleLight(r.WorldBounds.Center, out toward);
            program.Set(ShaderUniform.Probe, new Vector3(probe.R, probe.G, probe.B));
            program.Set(ShaderUniform.ProbeDirection, new Vector4(toward, toward == Vector3.Zero ? 0f : 1f));
            var emission = material.Emission;
            if (material.IsCollectible) emission += material.Color * g.GetFloat(ShaderGlobalValues.CollectibleBlink);
            program.Set(ShaderUniform.Emission, new Vector3(emission.R, emission.G, emission.B));
            program.Set(ShaderUniform.Alpha, ghost ? g.GetFloat(ShaderGlobalValues.CharlieTransparency) : 1f);
            if (material.OutlineWidth > 0) DrawOutline(f, material, mesh, pieces, toWorld);
        }
        program.Set(ShaderUniform.TilingOffset, tiling);

        if (material.Mode == RenderMode.Additive) Rlgl.SetBlendMode(BlendMode.Additive);
        else if (IsBlended(material)) Rlgl.SetBlendMode(BlendMode.Alpha);
        // The ghost keeps its depth, so its own far side stays behind its near side however its parts sort.
        bool ownDepth = shader.Name == Engine.Shader.CharlieName;
        if (ownDepth) Rlgl.EnableDepthMask();
        Submit(program, f, texture, material.Color, pieces, toWorld);
        if (ownDepth) Rlgl.DisableDepthMask();
    }

    /// <summary>
    /// Draws the pieces with the program, binding only what a draw needs and leaving it bound for the
    /// next: raylib's DrawMesh re-binds the program, every map and the vertex array and unbinds them all
    /// again, which under software GL makes each draw call revalidate the whole pipeline.
    /// </summary>
    private void Submit(ShaderProgram program, in CameraFrame f, Raylib_cs.Texture2D texture, Engine.Color color, IReadOnlyList<Raylib_cs.Mesh> pieces, Matrix4x4 world)
    {
        program.Set(ShaderUniform.DiffuseColor, ToRaylib(color));
        program.Set(ShaderUniform.Model, world);
        program.Set(ShaderUniform.ModelViewProjection, world * f.ViewProjection);
        if (program.Has(ShaderUniform.Normal))
        {
            Matrix4x4.Invert(world, out var inverse);
            program.Set(ShaderUniform.Normal, Matrix4x4.Transpose(inverse));
        }
        // Setting a uniform makes its program current, so the program is bound again each draw; it is
        // counted as a change only when it differs from the last draw's.
        Rlgl.EnableShader(program.Shader.Id);
        if (_textures.Uploads != _uploadsWhenBound)
        {
            _boundTexture = _boundLightTexture = 0;
            _uploadsWhenBound = _textures.Uploads;
        }
        if (program.Shader.Id != _boundProgram)
        {
            _boundProgram = program.Shader.Id;
            _stateChanges++;
        }
        if (f.LightTexture.Id != _boundLightTexture)
        {
            Rlgl.ActiveTextureSlot(ShaderProgram.LightTextureSlot);
            Rlgl.EnableTexture(f.LightTexture.Id);
            Rlgl.ActiveTextureSlot(ShaderProgram.DiffuseSlot);
            _boundLightTexture = f.LightTexture.Id;
            _stateChanges++;
        }
        if (texture.Id != _boundTexture)
        {
            Rlgl.EnableTexture(texture.Id);
            _boundTexture = texture.Id;
            _stateChanges++;
        }
        foreach (var piece in pieces)
        {
            if (!Rlgl.EnableVertexArray(piece.VaoId)) continue;
            unsafe { Rlgl.DrawVertexArrayElements(0, piece.TriangleCount * 3, null); }
            _drawCalls++;
            _triangles += piece.TriangleCount;
        }
    }

    /// <summary>Leaves GL as raylib's own drawing expects it: no program, texture or vertex array of ours bound.</summary>
    private void Unbind()
    {
        _boundProgram = _boundTexture = _boundLightTexture = 0;
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(ShaderProgram.LightTextureSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(ShaderProgram.DiffuseSlot);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>The inverted hull: the mesh pushed outwards in the outline colour, drawn inside out behind the object.</summary>
    private void DrawOutline(in CameraFrame f, Engine.Material material, Engine.Mesh mesh, IReadOnlyList<Raylib_cs.Mesh> pieces, Matrix4x4 world)
    {
        _unlit.Set(ShaderUniform.OutlineWidth, material.OutlineWidth);
        _unlit.Set(ShaderUniform.HullCenter, mesh.Bounds.Center);
        _unlit.Set(ShaderUniform.TilingOffset, new Vector4(1, 1, 0, 0));
        Rlgl.SetCullFace(CullFront);
        Submit(_unlit, f, GpuTextureCache.White, material.OutlineColor, pieces, world);
        Rlgl.SetCullFace(CullBack);
        _unlit.Set(ShaderUniform.OutlineWidth, 0f);
    }

    /// <summary>Marks what live renderers hold, drawn this frame or not, so culled objects keep their GPU copies.</summary>
    private void KeepLive(RenderingWorld world)
    {
        foreach (var r in world.Renderers)
        {
            var mesh = r.Mesh;
            if (mesh != null) _meshes.Touch(mesh, _frame);
            _textures.Touch(r.Material?.Texture, _frame);
        }
        foreach (var c in world.Cameras) _textures.Touch(c.TargetTexture, _frame);
    }

    private static void RestoreStateFor2D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A colour as raylib hands "colDiffuse" to a shader: rounded to 8 bits a channel.</summary>
    private static Vector4 ToRaylib(Engine.Color c)
    {
        var b = c.ToColor32();
        return new Vector4(b.R, b.G, b.B, b.A) / 255f;
    }

    private sealed class BackToFront : IComparer<MeshRenderer>
    {
        public Vector3 Eye;

        public int Compare(MeshRenderer? a, MeshRenderer? b) =>
            Vector3.DistanceSquared(b!.WorldBounds.Center, Eye).CompareTo(Vector3.DistanceSquared(a!.WorldBounds.Center, Eye));
    }

    /// <summary>
    /// Nearest first, by how near each renderer's surfaces may come: the closest point of its box, or for
    /// a box round the eye (a room's walls, its furniture) the nearest of its faces, so the things in a
    /// room are drawn before the walls behind them and the depth test spares the walls' hidden pixels.
    /// </summary>
    private sealed class NearestFirst : IComparer<MeshRenderer>
    {
        public Vector3 Eye;

        public int Compare(MeshRenderer? a, MeshRenderer? b) => Distance(a!).CompareTo(Distance(b!));

        private float Distance(MeshRenderer r)
        {
            var box = r.WorldBounds;
            if (!box.Contains(Eye)) return Vector3.Distance(Vector3.Clamp(Eye, box.Min, box.Max), Eye);
            var toMin = Eye - box.Min;
            var toMax = box.Max - Eye;
            return MathF.Min(MathF.Min(MathF.Min(toMin.X, toMin.Y), MathF.Min(toMin.Z, toMax.X)), MathF.Min(toMax.Y, toMax.Z));
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_scaled.Id != 0) RL.UnloadRenderTexture(_scaled);
        _meshes.Dispose();
        _textures.Dispose();
        _atmosphere.Dispose();
        _enemyVision.Dispose();
        _unlit.Dispose();
        _charlie.Dispose();
    }
}
