namespace Gloomhall.Game;

/// <summary>The two analytics sinks: custom events (always sent) and service events (sent once the service is ready).</summary>
public enum AnalyticsChannel { Custom, Service }
