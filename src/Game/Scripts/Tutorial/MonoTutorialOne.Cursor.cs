using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Engine.Tweening;
using Game.Scripts.Raft.BuildSystem;
using Quorin.Analytics;

public sealed partial class MonoTutorialOne
{
    private static readonly Vector2 CursorOffset = new(-25f, -5f);
    private Tween _sequence;

    /// <summary>The offered tile changed state: the build step is done and the fight button is shown.</summary>
    public void ShowCursor(BuildState state, TileBuild? tile)
    {
        QuorinAnalytics.TutorialStepStart(4);
        if (tile is not null && _showCursor is not null) tile.OnStateChanged -= _showCursor;
        _isLogsCollected = false;
        _isBattleButtonPart = true;
        resourcesText?.GameObject.SetActive(false);
        _questService?.SetButtonReady(true);
        PerformCursor();
    }

    /// <summary>The fight button pulses and the cursor moves onto it and taps; restarted after every return to the raft.</summary>
    public void PerformCursor()
    {
        _sequence.Kill();
        if (_fightButtonRect is not null) Tween.Kill(_fightButtonRect.Transform);
        _cursor?.GameObject.SetActive(true);
        if (_fightButtonRect is null || _cursor is null) return;

        _fightButtonRect.Transform.LocalScale = _fightButtonScale;
        _fightButtonRect.Transform.DoScale(1.1f, 0.5f).SetEase(Ease.InQuad).SetLoops(int.MaxValue, LoopType.Yoyo);

        _cursor.AnchoredPosition = new Vector2(_cursorStartPosition.X, _cursorStartPosition.Y);
        var particle = _cursorParticle;
        var effect = effectPosition;
        _sequence = Tween.Sequence()
            .Append(_cursor.DoAnchorPos(_fightButtonRect.AnchoredPosition + CursorOffset, 1f).OnComplete(() =>
            {
                if (!particle.Exists()) return;
                particle!.SetActive(true);
                if (effect is not null) particle.Transform.Position = effect.Position;
            }))
            .Append(_cursor.Transform.DoScale(0.95f, 1f).SetLoops(int.MaxValue, LoopType.Yoyo));
        if (particle is not null)
        {
            particle.Transform.LocalScale = _cursorParticleScale;
            _sequence.Join(particle.Transform.DoScale(0.5f, 0.5f).SetLoops(int.MaxValue, LoopType.Yoyo));
        }
    }

    /// <summary>Says what the scene lacks for a step; the tutorial then skips that step instead of waiting for good.</summary>
    private void CheckSceneData()
    {
        if (collectables.Length == 0)
            Log.Error($"The first-day tutorial on '{GameObject.Name}' has no tutorial logs: the collect step is skipped.");
        if (_tilesBuild.Length == 0)
            Log.Error($"The first-day tutorial on '{GameObject.Name}' has no tiles to offer: the build step is skipped.");
    }
}
