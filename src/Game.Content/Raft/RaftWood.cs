using Engine.Maths;

namespace Game.Content.Raft;

/// <summary>
/// The wood tones of a level's raft, all drawn from its base wood: fresh, aged, dark and sun-bleached boards, so
/// neighbouring planks, posts and rails never read as one block.
/// </summary>
public sealed class RaftWood
{
    private readonly Color[] _boards;

    public RaftWood(Color wood)
    {
        var bleached = Color.FromHex("#D8C3A0");
        var grey = Color.FromHex("#8C8679");
        _boards =
        [
            Opaque(wood * 1.08f),
            Opaque(wood * 0.94f),
            Opaque(Color.Lerp(wood, bleached, 0.35f)),
            Opaque(wood * 0.82f),
            Opaque(Color.Lerp(wood, grey, 0.3f)),
            Opaque(Color.Lerp(wood, bleached, 0.15f) * 1.02f),
        ];
        Beam = Opaque(wood * 0.62f);
        Post = Opaque(Color.Lerp(wood * 0.7f, grey, 0.15f));
        Rail = Opaque(Color.Lerp(wood, bleached, 0.25f) * 0.92f);
        Float = Color.FromHex("#4E3420");
        Rope = Color.FromHex("#C9B48A");
        Marker = Color.FromHex("#FFE07A8C");
    }

    /// <summary>Beams under the deck.</summary>
    public Color Beam { get; }

    /// <summary>Upright posts.</summary>
    public Color Post { get; }

    /// <summary>Rails and rungs.</summary>
    public Color Rail { get; }

    /// <summary>The barrels the raft floats on.</summary>
    public Color Float { get; }

    /// <summary>Lashings and the fishing line.</summary>
    public Color Rope { get; }

    /// <summary>The see-through mark over a slot offered for building.</summary>
    public Color Marker { get; }

    /// <summary>A board's tone, the same for the same seed.</summary>
    public Color Board(int seed)
    {
        var h = unchecked((uint)seed * 2654435761u);
        return _boards[(int)((h >> 16) % (uint)_boards.Length)];
    }

    private static Color Opaque(Color c) => c with { A = 1f };
}
