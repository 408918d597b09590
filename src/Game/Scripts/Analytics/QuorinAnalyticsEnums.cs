namespace Quorin.Analytics;

/// <summary>The category of an analytics event.</summary>
public enum QuorinAnalyticsEventType
{
    Undefined, Application, Session, Ad, Level, IAP, Debug, ML, ABTest, Heartbeat, Funnel, Error, Custom, Skin, Tutorial, Technical,
}

/// <summary>Where collected resources came from, as the "ResourceCollected" event names it.</summary>
public enum EResourceCollected
{
    Fish,
    WaterResources,
}

public enum QuorinAnalyticsAdErrorType
{
    Undefined, Unknown, Offline, NoFill, InternalError, InvalidRequest, UnableToPrecache,
}

public enum QuorinAnalyticsIAPEventStore
{
    Undefined, GooglePlay, AppleAppStore, Other,
}

public enum QuorinAnalyticsIAPEventType
{
    Undefined, Purchase, Trade, Sell, Return,
}
