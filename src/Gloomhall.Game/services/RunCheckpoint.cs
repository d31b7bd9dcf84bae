using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// What a recorded run has reached, as its checkpoints write it and a replay compares it: the
/// analytics events sent so far with a fingerprint of their names and frames, and the state of
/// every object. Listen with <see cref="CustomEvents.AddSink"/> from the start of the run.
/// </summary>
public sealed class RunCheckpoint : IAnalyticsSink
{
    private int _events;
    private uint _hash = 2166136261;

    public void Send(AnalyticsEvent analyticsEvent)
    {
        _events++;
        _hash = (_hash ^ (uint)StableHash.Of(analyticsEvent.Name)) * 16777619;
        _hash = (_hash ^ (uint)analyticsEvent.Frame) * 16777619;
    }

    /// <summary>"events N/XXXXXXXX state XXXXXXXX".</summary>
    public string Describe(GameRuntime runtime) =>
        string.Create(CultureInfo.InvariantCulture, $"events {_events}/{_hash:x8} state {StateDigest.Of(runtime):x8}");
}
