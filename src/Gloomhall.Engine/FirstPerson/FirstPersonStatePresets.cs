namespace Gloomhall.Engine;

/// <summary>
/// How a named state changes the controller. Unset values leave whatever the states below it
/// give, so "Drunk" on top of "Run" still runs, only unsteadily.
/// </summary>
public sealed record FirstPersonControllerPreset(float? Speed = null, bool? CanMove = null, float? Drift = null);

/// <summary>How a named state changes the camera: field of view added to the base, head bob, view sway.</summary>
public sealed record FirstPersonCameraPreset(float? FieldOfViewOffset = null, float? BobAmplitude = null, float? SwayDegrees = null);

/// <summary>A named state of the first-person kit, with its controller part and its camera part.</summary>
public sealed record FirstPersonState(string Name, FirstPersonControllerPreset Controller, FirstPersonCameraPreset Camera);
