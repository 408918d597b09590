using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Game.Scripts.CameraSystem.Cameras;

public sealed partial class MonoTutorialZero
{
    private static readonly Vector2 CursorOffset = new(55f, -25f);

    /// <summary>Stops the invitation: the cursor, the particle and the sail button go.</summary>
    public void StopButtonAnimation()
    {
        if (_isTutorialComplete) return;
        _sequence.Kill();
        _sailButtonSequence.Kill();
        cursorParticle?.SetActive(false);
        _cursor?.GameObject.SetActive(false);
        _sailButtonRect?.GameObject.SetActive(false);
    }

    /// <summary>Saves the next level, glues the player to the raft, starts the glide and the fade, hides the stick.</summary>
    public void PerformTransition()
    {
        if (!_player.Exists()) return;
        foreach (var disabled in _disabledObjects) disabled.SetActive(false);
        _biomesSceneManager!.SaveNextLevel();
        if (_raft is not null)
        {
            _player!.Transform.SetParent(_raft, worldPositionStays: true);
            _player.Rb.IsKinematic = true;
            _endPosition = _raft.Position + GlideDistance;
            _moveToOcean = true;
        }
        if (_background is not null)
        {
            var levels = _biomesSceneManager;
            _background.DoColor(new Color(0f, 0f, 0f, 1f), FadeSeconds).OnComplete(levels.StartGame);
        }
        else _biomesSceneManager.StartGame();
        _joystickService?.HideGUI(true);
    }

    /// <summary>The invitation: the sail button pulses and the cursor moves onto it and taps. Wired by the scene.</summary>
    public void PerformButtonAnimation()
    {
        if (_isTutorialComplete || _sailButtonRect is null || _cursor is null) return;
        _sequence.Kill();
        _sailButtonSequence.Kill();
        cursorParticle?.SetActive(false);
        _sailButtonRect.GameObject.SetActive(true);
        _cursor.AnchoredPosition = new Vector2(_cursorStartPosition.X, _cursorStartPosition.Y);
        _cursor.Transform.LocalScale = Vector3.One;
        _cursor.GameObject.SetActive(true);

        _sailButtonSequence = _sailButtonRect.Transform.DoScale(1.1f, 0.5f).SetEase(Ease.InQuad).SetLoops(int.MaxValue, LoopType.Yoyo);

        var particle = cursorParticle;
        _sequence = Tween.Sequence()
            .Append(_cursor.DoAnchorPos(_sailButtonRect.AnchoredPosition + CursorOffset, 1f).OnComplete(() =>
            {
                if (particle is null) return;
                particle.SetActive(true);
                if (effectPosition is not null) particle.Transform.Position = effectPosition.Position;
            }))
            .Append(_cursor.Transform.DoScale(0.95f, 1f).SetLoops(int.MaxValue, LoopType.Yoyo));
        if (particle is not null) _sequence.Join(particle.Transform.DoScale(0.5f, 0.5f).SetLoops(int.MaxValue, LoopType.Yoyo));
    }

    /// <summary>Makes the player camera the active one. Wired by the scene.</summary>
    public void ChangeCamera() => _cameraService?.ChangeActiveCamera<PlayerVirtualCamera>();

    /// <summary>Kept for the scene's wiring; a level change needs nothing here.</summary>
    public void PerformDayChange()
    {
    }
}
