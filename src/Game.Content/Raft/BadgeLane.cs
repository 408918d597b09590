using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Raft;

/// <summary>
/// Keeps a back-row cost badge out of the way of the front row's badges: while a front badge stands near the side of
/// the screen the back badge is nearer to (held there, or close to being held), the back badge is held a badge's
/// width farther in, so the two stand side by side; otherwise it stands over its own slot like any badge.
/// </summary>
public sealed class BadgeLane : Component
{
    private readonly List<WorldAnchor> _front = new();
    private WorldAnchor? _anchor;
    private RectTransform? _rect;
    private Vector2 _margin;
    private Vector2 _wideMargin;

    public void Bind(WorldAnchor anchor, IEnumerable<WorldAnchor> front, Vector2 margin, Vector2 wideMargin)
    {
        _anchor = anchor;
        _rect = anchor.GetComponent<RectTransform>();
        _front.Clear();
        _front.AddRange(front);
        _margin = margin;
        _wideMargin = wideMargin;
    }

    /// <summary>
    /// Sets the margin for this frame's layout from where the badges' points project now, so a front badge that
    /// comes into view is made room for on its first frame.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!EngineObject.Exists(_anchor) || _anchor!.Target is not { } target || _rect is null) return;
        var anchor = _anchor;
        var camera = Camera.Main;
        if (camera is null) return;
        int width = Screen.Width, height = Screen.Height;
        var left = camera.WorldToScreenPoint(target.Position + anchor.WorldOffset, width, height).X < width * 0.5f;
        // Within the back badge's own wider margin of that side, a front badge is held or about to be.
        var unit = MathF.Abs(_rect.ScreenScale.X);
        var reach = _wideMargin.X * unit;
        var wide = false;
        for (var i = 0; i < _front.Count; i++)
        {
            var front = _front[i];
            if (!EngineObject.Exists(front) || !front.GameObject.ActiveInHierarchy || front.Target is not { } at) continue;
            var point = camera.WorldToScreenPoint(at.Position + front.WorldOffset, width, height);
            if (point.Z <= 0f) continue;
            // One too far beyond the side is not drawn at all.
            var beyond = MathF.Max(-point.X, point.X - width);
            if (front.EdgeHoldReach is { } hold && beyond > hold * unit) continue;
            if (left ? point.X < reach : point.X > width - reach)
            {
                wide = true;
                break;
            }
        }
        anchor.EdgeMargin = wide ? _wideMargin : _margin;
    }
}
