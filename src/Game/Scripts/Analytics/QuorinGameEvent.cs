/*
 * Carries one analytics event as enum tags plus an insertion-ordered parameter map, which callers
 * fill directly and read back by type through TryGetParam.
 */
using System.Globalization;

namespace Quorin.Analytics;

/// <summary>One analytics event: its category and step, and its parameters in the order they were added.</summary>
public struct QuorinGameEvent
{
    public QuorinAnalyticsEventType QuorinAnalyticsEventType;
    public QuorinAnalytics.EventType EventType;
    public QuorinAnalyticsIAPEventType QuorinAnalyticsIAPEventType;
    public QuorinAnalyticsIAPEventStore QuorinAnalyticsIAPStore;
    public OrderedDictionary<string, object?> EventParams;

    public QuorinGameEvent(QuorinAnalyticsEventType category, QuorinAnalytics.EventType step)
    {
        QuorinAnalyticsEventType = category;
        EventType = step;
        QuorinAnalyticsIAPEventType = QuorinAnalyticsIAPEventType.Undefined;
        QuorinAnalyticsIAPStore = QuorinAnalyticsIAPEventStore.Undefined;
        EventParams = new OrderedDictionary<string, object?>();
    }

    public QuorinGameEvent(QuorinGameEvent other)
    {
        QuorinAnalyticsEventType = other.QuorinAnalyticsEventType;
        EventType = other.EventType;
        QuorinAnalyticsIAPEventType = other.QuorinAnalyticsIAPEventType;
        QuorinAnalyticsIAPStore = other.QuorinAnalyticsIAPStore;
        // Copies only the reference, so both events share one dictionary and a parameter added
        // through either shows in both.
        EventParams = other.EventParams;
    }

    /// <summary>The value under <paramref name="p"/> as T, or T's default when absent.</summary>
    public readonly T? TryGetParam<T>(string p)
    {
        // A default struct runs no constructor and has a null dictionary, which reads as absent
        // here.
        if (EventParams is null || !EventParams.TryGetValue(p, out var value) || value is null) return default;
        if (value is T t) return t;
        // Reached when the stored type differs from T: the string "12" read as int gives 12.
        // Invariant culture keeps "1.5" independent of the device's locale; an inconvertible value
        // throws rather than giving the default.
        return (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
    }
}
