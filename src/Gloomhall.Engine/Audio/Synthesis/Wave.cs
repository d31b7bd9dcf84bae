namespace Gloomhall.Engine;

internal enum Wave { Sine, Triangle, Saw, Square }
