/*
 * Says how a sound is placed; SoundStart treats the three middle kinds as positional.
 */
namespace Gloomhall.Engine;

public enum VoiceKind { Plain, AtPoint, AtTransform, Following, Music }
