namespace Gloomhall.Game;

/// <summary>Receives every analytics event the game sends, on the game thread.</summary>
public interface IAnalyticsSink
{
    void Send(AnalyticsEvent analyticsEvent);
}
