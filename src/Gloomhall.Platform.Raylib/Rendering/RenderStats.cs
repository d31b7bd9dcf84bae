namespace Gloomhall.Platform.Raylib;

/// <summary>What the last <see cref="RaylibSceneRenderer.Render"/> did, for frame statistics and checks.</summary>
public readonly record struct RenderStats(int Cameras, int DrawCalls, int Drawn, int Culled, int GpuMeshes, int GpuTextures, int GpuTargets);
