namespace Gloomhall.Game;

/// <summary>The "Type" values of the "CustomRozuviResult" event: what came of choosing a face or a voice.</summary>
public static class CustomRozuviResults
{
    public const string Picked = "FacePicked";
    public const string Cancelled = "FaceCancelled";
    public const string Refused = "FaceRefused";
    public const string Gone = "FaceGone";
    public const string Reset = "FaceReset";
    public const string VoiceRecorded = "VoiceRecorded";
    public const string VoiceFile = "VoiceFile";
    public const string VoiceRefused = "VoiceRefused";

    public static void Send(string type) => CustomEvents.SendEvent(AnalyticsEventNames.CustomRozuviResult, "Type", type);
}
