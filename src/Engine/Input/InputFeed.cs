using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Where a host writes what its devices did, at any moment; <see cref="BeginFrame"/> then turns the queued events
/// into the state and the edges game code reads during the frame. Events keep their order, so a press and a release
/// that both arrive within one frame give both edges.
/// </summary>
public sealed class InputFeed
{
    private readonly List<InputEvent> _queue = new(64);
    private Vector2 _lastFramePosition;
    private bool _pointerSeen;
    private Vector2 _lastGiven;

    public InputFeed() : this(new InputDevices()) { }

    public InputFeed(InputDevices devices) => Devices = devices;

    /// <summary>The devices this feed refreshes.</summary>
    public InputDevices Devices { get; }

    /// <summary>Events waiting for the next <see cref="BeginFrame"/>.</summary>
    public int QueuedCount => _queue.Count;

    public void KeyDown(Key key) => Enqueue(InputEventKind.KeyDown, key, default);

    public void KeyUp(Key key) => Enqueue(InputEventKind.KeyUp, key, default);

    /// <summary>A key that went down and came back up (a tap, or a scripted key).</summary>
    public void KeyTap(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    /// <summary>Farthest a pointer position may lie from the corner, in pixels; farther ones are brought back to it.</summary>
    public const float MaximumPointerCoordinate = 100_000f;

    /// <summary>The pointer moved to (x, y): pixels from the bottom-left, y up.</summary>
    public void PointerMove(float x, float y) => Enqueue(InputEventKind.PointerMove, Key.None, Sane(x, y));

    public void PointerDown(float x, float y) => Enqueue(InputEventKind.PointerDown, Key.None, Sane(x, y));

    public void PointerUp(float x, float y) => Enqueue(InputEventKind.PointerUp, Key.None, Sane(x, y));

    /// <summary>
    /// No device or script may hand the joystick, the movement or the physics a value that is not a number: such a
    /// coordinate keeps the last one given, and a huge one is brought back within reach of a real screen.
    /// </summary>
    private Vector2 Sane(float x, float y)
    {
        x = float.IsFinite(x) ? Math.Clamp(x, -MaximumPointerCoordinate, MaximumPointerCoordinate) : _lastGiven.X;
        y = float.IsFinite(y) ? Math.Clamp(y, -MaximumPointerCoordinate, MaximumPointerCoordinate) : _lastGiven.Y;
        return _lastGiven = new Vector2(x, y);
    }

    public void SetKeyboardPresent(bool present) => Devices.IsKeyboardPresent = present;

    /// <summary>Lets go of every held key and the pointer button, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        var held = Devices.Keyboard.States.Held;
        for (var i = 1; i < held.Length; i++)
            if (held[i] || IsQueuedDown((Key)i)) KeyUp((Key)i);
        var pointer = Devices.Pointer;
        PointerUp(pointer.Position.X, pointer.Position.Y);
    }

    /// <summary>Starts a frame: the queued events become this frame's held state and edges; the queue empties.</summary>
    public void BeginFrame()
    {
        var keys = Devices.Keyboard.States;
        var pointer = Devices.Pointer;
        keys.ClearEdges();
        pointer.WasPressedThisFrame = false;
        pointer.WasReleasedThisFrame = false;

        for (var i = 0; i < _queue.Count; i++)
        {
            var e = _queue[i];
            switch (e.Kind)
            {
                case InputEventKind.KeyDown:
                    if (!keys.Held[(int)e.Key])
                    {
                        keys.Held[(int)e.Key] = true;
                        keys.Pressed[(int)e.Key] = true;
                    }
                    break;
                case InputEventKind.KeyUp:
                    if (keys.Held[(int)e.Key])
                    {
                        keys.Held[(int)e.Key] = false;
                        keys.Released[(int)e.Key] = true;
                    }
                    break;
                case InputEventKind.PointerMove:
                    pointer.Position = e.Position;
                    break;
                case InputEventKind.PointerDown:
                    pointer.Position = e.Position;
                    if (!pointer.IsPressed)
                    {
                        pointer.IsPressed = true;
                        pointer.WasPressedThisFrame = true;
                        pointer.PressPosition = e.Position;
                    }
                    break;
                case InputEventKind.PointerUp:
                    pointer.Position = e.Position;
                    if (pointer.IsPressed)
                    {
                        pointer.IsPressed = false;
                        pointer.WasReleasedThisFrame = true;
                        pointer.ReleasePosition = e.Position;
                    }
                    break;
            }
        }
        // The first position ever seen is where the pointer appeared, not a movement.
        if (!_pointerSeen && _queue.Count > 0 && HasPointerEvent()) { _pointerSeen = true; _lastFramePosition = pointer.Position; }
        _queue.Clear();
        pointer.Delta = pointer.Position - _lastFramePosition;
        _lastFramePosition = pointer.Position;
    }

    private void Enqueue(InputEventKind kind, Key key, Vector2 position)
    {
        if (kind is InputEventKind.KeyDown or InputEventKind.KeyUp && !KeyStates.IsValid(key))
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key of the keyboard.");
        _queue.Add(new InputEvent(kind, key, position));
    }

    private bool HasPointerEvent()
    {
        for (var i = 0; i < _queue.Count; i++)
            if (_queue[i].Kind >= InputEventKind.PointerMove) return true;
        return false;
    }

    private bool IsQueuedDown(Key key)
    {
        var down = false;
        for (var i = 0; i < _queue.Count; i++)
        {
            var e = _queue[i];
            if (e.Key != key) continue;
            if (e.Kind == InputEventKind.KeyDown) down = true;
            else if (e.Kind == InputEventKind.KeyUp) down = false;
        }
        return down;
    }

    private enum InputEventKind : byte { KeyDown, KeyUp, PointerMove, PointerDown, PointerUp }

    private readonly record struct InputEvent(InputEventKind Kind, Key Key, Vector2 Position);
}
