namespace Gloomhall.Engine;

/// <summary>What a camera clears before drawing: colour and depth, depth only (an overlay), or nothing.</summary>
public enum CameraClear { Skybox, SolidColor, Depth, Nothing }
