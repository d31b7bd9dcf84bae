/*
 * Names the target's edge on which UIPositionRelativeTo centres its element.
 */
namespace Gloomhall.Game;

public enum UIRelativeDirection { Left = 0, Right = 1, Up = 2, Down = 3 }
