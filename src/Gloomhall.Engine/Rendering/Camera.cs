using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Draws the layers of <see cref="CullingMask"/> from its object's position, looking down -Z, into
/// <see cref="TargetTexture"/> or its <see cref="Rect"/> of the screen. Cameras draw in
/// <see cref="Depth"/> order. Screen points are window pixels from the top left (like the pointer);
/// viewport points run 0..1 from the bottom left with z the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 60f;
    /// <summary>Normalized viewport; unlike screen rectangles its (X, Y) is the bottom-left corner, as GL viewports are.</summary>
    public RectF Rect { get; set; } = RectF.Unit;
    public float Depth { get; set; }
    public int CullingMask { get; set; } = LayerMask.Everything;
    public Color BackgroundColor { get; set; } = Color.Black;
    public CameraClear ClearFlags { get; set; } = CameraClear.SolidColor;
    public RenderTexture? TargetTexture { get; set; }
    public Shader? ReplacementShader { get; set; }

    /// <summary>Skip what the world's occlusion says cannot be seen; off for overlays that must draw through walls.</summary>
    public bool UseOcclusionCulling { get; set; } = true;

    /// <summary>Tag the replacement shader matches against each material ("RenderType"); null or empty draws every object with it.</summary>
    public string? ReplacementTag { get; set; }

    /// <summary>The enabled camera tagged "MainCamera" of the current runtime, if any.</summary>
    public static Camera? Main => GameRuntime.HasCurrent ? GameRuntime.Current.Rendering.MainCamera : null;

    public void SetReplacementShader(Shader? shader, string? tag)
    {
        ReplacementShader = shader;
        ReplacementTag = tag;
    }

    public void ResetReplacementShader() => SetReplacementShader(null, null);

    /// <summary>Size of what it draws into: its target texture, else the window.</summary>
    public Vector2 TargetSize => TargetTexture != null
        ? new Vector2(TargetTexture.Width, TargetTexture.Height)
        : new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight);

    /// <summary>The viewport in pixels of the target, (X, Y) its bottom-left corner.</summary>
    public RectF PixelRect
    {
        get
        {
            var size = TargetSize;
            float x0 = Math.Clamp(Rect.X, 0, 1), y0 = Math.Clamp(Rect.Y, 0, 1);
            float x1 = Math.Clamp(Rect.X + Rect.Width, 0, 1), y1 = Math.Clamp(Rect.Y + Rect.Height, 0, 1);
            return new RectF(x0 * size.X, y0 * size.Y, MathF.Max(0, x1 - x0) * size.X, MathF.Max(0, y1 - y0) * size.Y);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to camera space (row vectors): the inverse of the camera's unscaled pose.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>OpenGL-style perspective (clip z from -w to w), row vectors.</summary>
    public Matrix4x4 ProjectionMatrix => Perspective(FieldOfView, Aspect, NearClip, FarClip);

    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>Window pixels from the top left, z = distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        var size = TargetSize;
        return new Vector3(r.X + v.X * r.Width, size.Y - (r.Y + v.Y * r.Height), v.Z);
    }

    /// <summary>Viewport 0..1 from the bottom left, z = distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, -view.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float tanHalf = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        float x = (viewport.X * 2f - 1f) * tanHalf * Aspect * viewport.Z;
        float y = (viewport.Y * 2f - 1f) * tanHalf * viewport.Z;
        return Transform.Position + Vector3.Transform(new Vector3(x, y, -viewport.Z), Transform.Rotation);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        var size = TargetSize;
        float fromBottom = size.Y - screen.Y;
        return new Vector3(r.Width > 0 ? (screen.X - r.X) / r.Width : 0, r.Height > 0 ? (fromBottom - r.Y) / r.Height : 0, screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the camera through a window pixel (top-left origin), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var vp = ScreenToViewportPoint(new Vector3(pixel, 1f));
        return ViewportPointToRay(new Vector2(vp.X, vp.Y));
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var far = ViewportToWorldPoint(new Vector3(viewport, 1f));
        var dir = far - Transform.Position;
        var near = Transform.Position + dir * NearClip;
        return new Ray(near, dir);
    }

    protected internal override void OnEnable() => Runtime.Rendering.Register(this);

    protected internal override void OnDisable() => Runtime.Rendering.Unregister(this);
}
