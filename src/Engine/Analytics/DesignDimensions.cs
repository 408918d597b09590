namespace Engine.Analytics;

/// <summary>The five text dimensions of a design event, each optional.</summary>
public readonly record struct DesignDimensions(string? Key1, string? Key2 = null, string? Key3 = null, string? Key4 = null, string? Key5 = null);
