namespace Gloomhall.Game.Tests;

/// <summary>Keeps every analytics event sent while it is registered.</summary>
internal sealed class AnalyticsRecorder : IAnalyticsSink
{
    public List<AnalyticsEvent> All { get; } = new();

    public void Send(AnalyticsEvent analyticsEvent) => All.Add(analyticsEvent);

    public List<AnalyticsEvent> Named(string name) => All.Where(e => e.Name == name).ToList();

    public AnalyticsEvent Single(string name) => Assert.Single(Named(name));
}
