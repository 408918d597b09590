using Engine.Maths;

namespace Game.Content.Templates.Fish;

/// <summary>How a fish of one level looks: its colours and its length in world units.</summary>
public sealed record FishLook(Color Body, Color Belly, Color Fins, float Length);

/// <summary>The look of each fish level, index = level: the better the fish, the bigger and the brighter.</summary>
public static class FishLooks
{
    public static IReadOnlyList<FishLook> ByLevel { get; } = new FishLook[]
    {
        new(Color.FromHex("#7ED957FF"), Color.FromHex("#E3F7D6FF"), Color.FromHex("#4E9E36FF"), 0.7f),
        new(Color.FromHex("#F2A33AFF"), Color.FromHex("#FBE3B8FF"), Color.FromHex("#D9731EFF"), 0.85f),
        new(Color.FromHex("#3FA7E0FF"), Color.FromHex("#CDEBF7FF"), Color.FromHex("#1F6FB0FF"), 1.0f),
        new(Color.FromHex("#9B5DE5FF"), Color.FromHex("#E4D4F7FF"), Color.FromHex("#6A32B8FF"), 1.15f),
        new(Color.FromHex("#E5484DFF"), Color.FromHex("#F9CFD0FF"), Color.FromHex("#A8262BFF"), 1.3f),
        new(Color.FromHex("#FFCB2FFF"), Color.FromHex("#FFF2C2FF"), Color.FromHex("#E08A00FF"), 1.5f),
    };
}
