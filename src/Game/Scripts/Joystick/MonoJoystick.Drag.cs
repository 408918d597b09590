using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.UI;

public sealed partial class MonoJoystick
{
    private void StartInput()
    {
        IsTouch = true;
        var touch = _playerInput!.Player.TouchPosition;
        PlaceCircleAt(ToParentSpace(touch.ReadValue<Vector2>()));
        // The stick is the ring's child, anchored at its centre: placing it under the finger is offset zero.
        _rectStick!.AnchoredPosition = Vector2.Zero;
        SetImagesEnabled(true);
        OnTouchDownEvent?.Invoke();
    }

    private void PerformedInput()
    {
        var p = ToParentSpace(_playerInput!.Player.TouchPosition.ReadValue<Vector2>());
        var offset = p - CircleCentre();
        // A window with no size yet (minimised) gives no usable space: the stick keeps its last offset.
        if (!float.IsFinite(offset.X) || !float.IsFinite(offset.Y)) return;
        float radius = _limitOffsetStickImage;
        var lengthSquared = offset.LengthSquared();
        if (lengthSquared > radius * radius) offset = offset / MathF.Sqrt(lengthSquared) * radius;
        var t = MathUtil.Clamp01(Time.DeltaTime * _speedStickImage);
        var a = _rectStick!.AnchoredPosition;
        _rectStick.AnchoredPosition = a + (offset - a) * t;
        _direction = new Vector3(_direction.X + (offset.X - _direction.X) * t, _direction.Y + (offset.Y - _direction.Y) * t, 0f);
    }

    /// <summary>
    /// A screen point in the space of the ring's parent rectangle (its units, from its pivot). A rectangle that has no
    /// size yet (a touch in a level's first frame, before the interface was laid out on a live canvas) is laid out
    /// first, so that the whole drag is measured in one space; without a rectangle, screen pixels are used as they are.
    /// </summary>
    private Vector2 ToParentSpace(Vector2 screen)
    {
        var parent = ParentRect();
        if (parent is not null && parent.ScreenRect is not { Width: > 0f, Height: > 0f }) LayoutRebuilder.ForceRebuildLayoutImmediate(parent);
        return parent is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, out var local) ? local : screen;
    }

    private void PlaceCircleAt(Vector2 parentPoint) => _rectCircle!.AnchoredPosition = parentPoint - AnchorReference();

    private Vector2 CircleCentre() => _rectCircle!.AnchoredPosition + AnchorReference();

    /// <summary>Where the ring's anchored position is measured from, in the parent's space (from its pivot).</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect();
        if (parent?.ScreenRect is not { } screen) return Vector2.Zero;
        var circle = _rectCircle!;
        var anchor = circle.AnchorMin + (circle.AnchorMax - circle.AnchorMin) * circle.Pivot;
        var anchorOnScreen = new Vector2(screen.X + anchor.X * screen.Width, screen.Y + anchor.Y * screen.Height);
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, anchorOnScreen, out var local) ? local : Vector2.Zero;
    }

    private RectTransform? ParentRect() => _rectCircle!.Transform.Parent?.GameObject.GetComponent<RectTransform>();
}
