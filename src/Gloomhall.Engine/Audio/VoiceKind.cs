namespace Gloomhall.Engine;

internal enum VoiceKind { Plain, AtPoint, AtTransform, Following, Music }
