using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Game.Content.Templates.Enemies;

/// <summary>
/// Sets the pieces of a bursting raft spinning: each piece, the moment it is let loose, turns at its own rate, so
/// the deck breaks up into tumbling boards and the masts topple as they go down. Once every piece is loose it rests.
/// </summary>
public sealed class WreckTumble : Component
{
    private readonly List<Piece> _pieces = new();
    private int _loose;

    /// <summary>Adds a piece that spins at <paramref name="spin"/> (radians a second about world axes) once it is loose.</summary>
    public void Add(Rigidbody body, Vector3 spin) => _pieces.Add(new Piece(body, spin));

    /// <summary>Changes the spin of a piece already added.</summary>
    public void SetSpin(Rigidbody body, Vector3 spin)
    {
        for (var i = 0; i < _pieces.Count; i++)
            if (_pieces[i].Body == body) _pieces[i] = _pieces[i] with { Spin = spin };
    }

    protected override void Update()
    {
        for (var i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            if (piece.Done || !EngineObject.Exists(piece.Body) || piece.Body.IsKinematic) continue;
            piece.Body.AngularVelocity += piece.Spin;
            _pieces[i] = piece with { Done = true };
            _loose++;
        }
        if (_loose == _pieces.Count) Enabled = false;
    }

    private readonly record struct Piece(Rigidbody Body, Vector3 Spin, bool Done = false);
}
