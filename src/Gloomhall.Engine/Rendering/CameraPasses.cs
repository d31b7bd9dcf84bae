namespace Gloomhall.Engine;

/// <summary>
/// Which of a frame's cameras, in draw order, are worth a pass. Under software GL every pass over
/// the screen costs about a whole picture, so a renderer asks these before drawing a camera.
/// </summary>
public static class CameraPasses
{
    /// <summary>Whether the camera draws to the window and clears every pixel of it first.</summary>
    public static bool PaintsWholeScreen(Camera camera)
    {
        var r = camera.Rect;
        return camera.TargetTexture == null && camera.ClearFlags == CameraClear.SolidColor && r.X <= 0 && r.Y <= 0 && r.X + r.Width >= 1 && r.Y + r.Height >= 1;
    }

    /// <summary>
    /// Whether the window must be cleared before the passes: unless the first camera drawing to it
    /// paints all of it, what no camera clears would still show the last frame.
    /// </summary>
    public static bool ScreenNeedsClear(IReadOnlyList<Camera> cameras)
    {
        foreach (var camera in cameras)
            if (camera.TargetTexture == null) return !PaintsWholeScreen(camera);
        return true;
    }

    /// <summary>
    /// A camera drawing to the window under a later one that clears and repaints all of it (the
    /// monster's view over the player's) would only be painted over.
    /// </summary>
    public static bool IsPaintedOver(IReadOnlyList<Camera> cameras, int index)
    {
        if (cameras[index].TargetTexture != null) return false;
        for (int j = index + 1; j < cameras.Count; j++)
            if (PaintsWholeScreen(cameras[j])) return true;
        return false;
    }

    /// <summary>
    /// A camera with nothing on its layers that would only clear depth draws nothing anyone sees, unless
    /// a later camera draws into the same place without clearing and so relies on that cleared depth.
    /// </summary>
    public static bool CanSkipWhenEmpty(IReadOnlyList<Camera> cameras, int index)
    {
        var camera = cameras[index];
        if (camera.ClearFlags == CameraClear.SolidColor) return false;
        for (int j = index + 1; j < cameras.Count; j++)
        {
            var later = cameras[j];
            if (later.ClearFlags == CameraClear.Nothing && later.TargetTexture == camera.TargetTexture) return false;
        }
        return true;
    }
}
