namespace Gloomhall.Engine;

/// <summary>The baked light sets a lamp belongs to: A is normal lighting, B the blackout.</summary>
[Flags]
public enum LightSet { None = 0, On = 1, Off = 2, Both = On | Off }
