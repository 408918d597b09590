using System.Collections;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;

public sealed partial class ResourceService
{
    private void PlayerSpawnerOnOnSpawnPlayer(EPlayerStates state, EntityPlayer player)
    {
        switch (state)
        {
            case EPlayerStates.PlayerDead:
                _player = null;
                break;
            case EPlayerStates.PlayerInRaft:
                player.StartCoroutine(WaitMoveResource());
                break;
            case EPlayerStates.SpawnPlayer:
                _player = player;
                break;
        }
    }

    /// <summary>
    /// Moves the carried units into the bank one at a time, a wait between two. Each kind moves at most the amount
    /// carried when the routine reached it; a unit leaves the carried inventory only once the bank took it, so
    /// routines running side by side never bank a unit twice.
    /// </summary>
    private IEnumerator WaitMoveResource()
    {
        for (var i = 0; i < _playerResources.KindCount; i++)
        {
            var kind = _playerResources.KindAt(i);
            _playerResources.TryGetResources(kind, out var carried);
            for (var step = 0; step < carried; step++)
            {
                if (!_playerResources.HaveResource(kind, 1)) break;
                if (Add(kind, 1, out _, check: false)) _playerResources.RemoveResource(kind, 1);
                yield return _delaySpawnUi;
            }
        }
    }
}
