namespace Gloomhall.Platform.Raylib;

/// <summary>
/// What the last <see cref="RaylibSceneRenderer.Render"/> did, for frame statistics and checks.
/// <see cref="StateChanges"/> counts program, texture and blend switches: under software GL each one
/// revalidates the pipeline at the next draw.
/// </summary>
public readonly record struct RenderStats(int Cameras, int DrawCalls, int Drawn, int Culled, int GpuMeshes, int GpuTextures, int GpuTargets,
    int Triangles = 0, int StateChanges = 0);
