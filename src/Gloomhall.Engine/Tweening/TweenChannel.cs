/*
 * Names the transform value a tween writes, so TweenRunner can replace rivals.
 */
namespace Gloomhall.Engine;

internal enum TweenChannel { None, Position, Rotation }
