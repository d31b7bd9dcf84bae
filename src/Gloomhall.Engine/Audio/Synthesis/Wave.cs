/*
 * Selects the oscillator formula in Synth, where Square is the fallback case.
 */
namespace Gloomhall.Engine;

public enum Wave { Sine, Triangle, Saw, Square }
