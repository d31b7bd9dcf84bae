using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// What a <c>furniture</c> line with <c>model=</c> looks like: <see cref="Make"/> builds the model at the
/// line's own size (width, height, depth, its front towards -z, standing on the origin), worn in
/// <see cref="Material"/>. The line's box stays the solid the walkers and the light meet.
/// </summary>
public sealed record LevelFurnitureModel(string Name, Func<Vector3, Mesh> Make, LevelMaterial Material);
