using Engine.Objects;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;

public sealed partial class ResourceSpawnerController
{
    /// <summary>The relocation timer; a pass runs once more than <see cref="_delay"/> seconds have gathered.</summary>
    protected override void Update()
    {
        if (_playerTransform is null || !EngineObject.Exists(_playerTransform.GameObject)) return;
        var playerX = _playerTransform.Position.X;
        _playerXDelta = playerX - _previousPlayerXPos >= 0f ? 1f : -1f;
        _currentTime += Time.DeltaTime;
        if (_currentTime > _delay)
        {
            _currentTime = 0f;
            Relocate(_playerTransform.Position);
        }
        _previousPlayerXPos = playerX;
    }

    /// <summary>How far inside an edge of <see cref="RelocationBounds"/> the pickups that would land beyond it are spread.</summary>
    public const float EdgeSpread = 3f;

    /// <summary>
    /// Every layout pickup out of reach moves ahead of the player, on the side it last moved toward, no farther out
    /// than <see cref="RelocationBounds"/>: one that would land beyond an edge lands somewhere in the last
    /// <see cref="EdgeSpread"/> units inside it instead, so pickups do not pile up on the edge.
    /// </summary>
    internal void Relocate(Vector3 player)
    {
        foreach (var band in _resourcesPerLevel)
        {
            var transforms = band.Transforms;
            for (var i = 0; i < transforms.Count; i++)
            {
                var pickup = transforms[i];
                if (!EngineObject.Exists(pickup.GameObject)) continue;
                if (Vector3.Distance(pickup.Position, player) <= _maxDistance) continue;
                var ahead = GameRandom.Range(xOffsetMin, xOffsetMax) * _playerXDelta;
                var x = InsideBounds(player.X + ahead);
                pickup.Position = new Vector3(x, GameRandom.Range(band.yMin, band.yMax), 0f);
            }
        }
    }

    /// <summary>
    /// <paramref name="x"/>, or for a point beyond an edge, a point as far inside it as it lay beyond, wrapped into
    /// the last <see cref="EdgeSpread"/> units. The spread comes from the random distance already drawn, so a
    /// relocation draws no more numbers than before.
    /// </summary>
    private float InsideBounds(float x)
    {
        var (low, high) = (RelocationBounds.X, RelocationBounds.Y);
        var spread = MathF.Min(EdgeSpread, MathF.Max(0f, high - low));
        if (x > high) return spread > 0f ? high - (x - high) % spread : high;
        if (x < low) return spread > 0f ? low + (low - x) % spread : low;
        return x;
    }
}
