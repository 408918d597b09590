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

    /// <summary>
    /// Every layout pickup out of reach moves ahead of the player, on the side it last moved toward, no farther out
    /// than <see cref="RelocationBounds"/>.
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
                var x = Math.Clamp(player.X + ahead, RelocationBounds.X, RelocationBounds.Y);
                pickup.Position = new Vector3(x, GameRandom.Range(band.yMin, band.yMax), 0f);
            }
        }
    }
}
