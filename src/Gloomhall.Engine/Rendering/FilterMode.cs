/*
 * Lists three filtering choices; Point, being zero, is the default value.
 */
namespace Gloomhall.Engine;

public enum FilterMode { Point, Bilinear, Trilinear }
