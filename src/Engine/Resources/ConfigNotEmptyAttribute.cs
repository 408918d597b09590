namespace Engine.Resources;

/// <summary>A text of a configuration file that must hold something, or a list that must hold at least one entry.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ConfigNotEmptyAttribute : Attribute
{
}
