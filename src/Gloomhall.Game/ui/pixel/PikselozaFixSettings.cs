using System.Collections;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// PIXEL mode's camera rig: the world is drawn into a small picture, <see cref="renderTexSize"/> pixels
/// wide, and a quad just in front of <see cref="pixelCamera"/> shows it across the screen with point
/// filtering. The pixel camera draws only the layer "Weapon" (the quad and what the player holds), so
/// those stay sharp; the interface is drawn after it at the window's own resolution. Outside PIXEL the
/// rig switches itself off.
/// </summary>
public sealed class PikselozaFixSettings : Component
{
    public const int DefaultRenderTexSize = 320;
    /// <summary>Draws after the player's, the monster's and the money-bag cameras, and before the flying pickups'.</summary>
    public const float PixelCameraDepth = 8f;
    private const float PlaneBeyondNear = 0.01f;

    public GameObject? renderPlane;
    public Camera? mainCamera;
    public RenderTexture? renderTexture;
    public Camera? pixelCamera;
    public int renderTexSize = DefaultRenderTexSize;
    /// <summary>Cameras that draw into the small picture as well as the player's: the money-bag vision's and the monster's.</summary>
    public List<Camera> alsoIntoTarget = new();
    private int _screenWidth;
    private int _screenHeight;

    protected override void Start()
    {
        renderTexture?.Release();
        pixelCamera ??= GetComponent<Camera>();
        if (GameState.currentMode != Mode.PIXEL)
        {
            GameObject.SetActive(false);
            return;
        }
        StartRoutine(SetUp());
    }

    private IEnumerator SetUp()
    {
        if (pixelCamera == null) yield break;
        pixelCamera.Enabled = true;
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        mainCamera = PlayerManager.Instance?.PlayerCamera?.GetComponent<Camera>() ?? mainCamera;
        if (mainCamera == null) yield break;
        foreach (var camera in Runtime.FindObjectsOfType<Camera>(includeInactive: true))
            if (camera != pixelCamera) camera.CullingMask &= ~Layers.Mask(Layers.Weapon);
        pixelCamera.CullingMask = Layers.Mask(Layers.Weapon);
        Rebuild();
        foreach (var camera in alsoIntoTarget) camera.TargetTexture = renderTexture;
        mainCamera.TargetTexture = renderTexture;
    }

    /// <summary>A resized window gets a picture of its new shape; a minimised one keeps the last picture, having no shape to follow.</summary>
    protected override void LateUpdate()
    {
        if (renderTexture == null) return;
        if (Runtime.ScreenWidth != _screenWidth || Runtime.ScreenHeight != _screenHeight) Rebuild();
    }

    private void Rebuild()
    {
        var size = PixelTargetSize.For(renderTexSize, Runtime.ScreenWidth, Runtime.ScreenHeight);
        if (size is not var (width, height)) return;
        _screenWidth = Runtime.ScreenWidth;
        _screenHeight = Runtime.ScreenHeight;
        if (renderTexture == null)
        {
            renderTexture = new RenderTexture(width, height, depthBits: 16) { Name = "PixelTarget", Filter = FilterMode.Point };
            var material = renderPlane?.GetComponent<MeshRenderer>()?.Material;
            if (material != null) material.Texture = renderTexture;
        }
        else renderTexture.Resize(width, height);
        FitPlane();
    }

    /// <summary>The plane just beyond the pixel camera's near plane, filling its view.</summary>
    private void FitPlane()
    {
        if (renderPlane == null || pixelCamera == null) return;
        float d = pixelCamera.NearClip + PlaneBeyondNear;
        float h = d * MathF.Tan(pixelCamera.FieldOfView * MathF.PI / 180f / 2f);
        float aspect = (float)_screenWidth / _screenHeight;
        renderPlane.Transform.LocalScale = new Vector3(2f * h * aspect, 2f * h, 1f);
        renderPlane.Transform.LocalPosition = new Vector3(0, 0, -d);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        renderTexture?.Release();
    }
}
