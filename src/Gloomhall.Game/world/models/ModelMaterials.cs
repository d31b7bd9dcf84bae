using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// The material every still model wears: the shared atlas under one name, so all the furniture, doors
/// and stairs of a storey bake into a single draw.
/// </summary>
public static class ModelMaterials
{
    public static readonly LevelMaterial Furnishings = new("Furnishings", new Color(0.85f, 0.85f, 0.85f)) { Painted = ModelAtlas.Texture };

    /// <summary>The front door: driven by the run, so it keeps a material of its own.</summary>
    public static readonly LevelMaterial FrontDoor = new("ExitDoor", new Color(0.85f, 0.8f, 0.8f)) { Painted = ModelAtlas.Texture };
}
