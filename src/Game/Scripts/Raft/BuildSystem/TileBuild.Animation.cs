using System.Numerics;
using Engine.Objects;
using Engine.Tweening;

namespace Game.Scripts.Raft.BuildSystem;

public sealed partial class TileBuild
{
    /// <summary>
    /// The build wave: every animated part starts at its final pose plus the start offset at scale zero, grows to
    /// the flight scale while it flies and turns home, then settles to scale one. The delays grow from the side of
    /// the parent tile: 0, d, …, (N−1)d when it lies left, and Nd, …, d when it lies right.
    /// </summary>
    public void BuildToMove(bool left)
    {
        var step = _delayOpen;
        var delay = left ? 0f : step * _parts.Count;
        for (var i = 0; i < _partBuild.Count; i++)
        {
            var entry = _partBuild[i];
            var part = entry.TransformPart;
            if (part is null || !Exists(part.GameObject)) continue;
            Tween.Kill(part);
            part.LocalPosition = entry.StartPositionPart + _offsetStartPoint;
            part.LocalScale = Vector3.Zero;
            part.DoScale(_targetScale, _durationOpen).SetEase(_easeOpen).SetDelay(delay).OnComplete(entry.SettleFor(this));
            part.DoLocalMove(entry.StartPositionPart, _durationOpen).SetEase(_easeOpen).SetDelay(delay);
            part.DoLocalRotate(entry.StartRotationPart, _durationOpen).SetEase(_easeOpen).SetDelay(delay);
            delay += left ? step : -step;
        }
    }

    /// <summary>Designer tools: the scale-only wave over the visible parts.</summary>
    public void Build(bool left)
    {
        var step = _delayOpen;
        var delay = left ? 0f : step * _parts.Count;
        for (var i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            Tween.Kill(part);
            part.LocalScale = Vector3.Zero;
            var settle = _durationBuild;
            var ease = _easeOpen;
            part.DoScale(_targetScale, _durationOpen).SetEase(_easeOpen).SetDelay(delay)
                .OnComplete(() => part.DoScale(Vector3.One, settle).SetEase(ease));
            delay += left ? step : -step;
        }
    }

    /// <summary>Designer tools: one animated entry per visible part, with its current local position and world turn.</summary>
    public void ConvertToData()
    {
        _partBuild.Clear();
        for (var i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            _partBuild.Add(new PartBuildTile { TransformPart = part, StartPositionPart = part.LocalPosition, StartRotationPart = part.EulerAngles });
        }
    }

    /// <summary>Designer tools: orders the visible parts by local x (ties keep their order) and their siblings to match.</summary>
    public void SortParts()
    {
        var sorted = _parts.OrderBy(p => p.LocalPosition.X).ToList();
        _parts = sorted;
        for (var i = 0; i < sorted.Count; i++) sorted[i].SetSiblingIndex(i);
    }

    /// <summary>One animated part with its final pose.</summary>
    public sealed class PartBuildTile
    {
        private Action? _settle;
        private TileBuild? _owner;

        public Transform? TransformPart { get; set; }

        /// <summary>The part's final local position.</summary>
        public Vector3 StartPositionPart { get; set; }

        /// <summary>The part's final rotation as Euler angles in degrees.</summary>
        public Vector3 StartRotationPart { get; set; }

        /// <summary>The settle to scale one at the end of the flight, made once per part so a wave allocates nothing more.</summary>
        internal Action SettleFor(TileBuild owner)
        {
            _owner = owner;
            return _settle ??= Settle;
        }

        private void Settle()
        {
            if (_owner is { } owner && TransformPart is { } part && EngineObject.Exists(part.GameObject))
                part.DoScale(Vector3.One, owner._durationBuild).SetEase(owner._easeOpen);
        }
    }
}
