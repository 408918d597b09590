using System.Numerics;
using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reads the window's mouse and keyboard once per frame into an <see cref="InputFeed"/>, as changes since the last
/// read; the mouse is turned to the game's bottom-left origin. Also watches window focus and minimising.
/// </summary>
public sealed class RaylibInput
{
    private static readonly Key[] Keys = BuildKeyList();
    private readonly bool[] _down = new bool[(int)Key.F12 + 1];
    private Vector2 _lastPosition = new(float.NaN, float.NaN);
    private bool _mouseDown;
    private bool _focused = true;
    private bool _minimized;

    /// <summary>Raised from <see cref="Poll"/> when the window gains (true) or loses (false) focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised from <see cref="Poll"/> when the window is minimised (true) or restored (false).</summary>
    public event Action<bool>? MinimizedChanged;

    /// <summary>Writes what changed since the last call into <paramref name="feed"/>.</summary>
    public void Poll(InputFeed feed)
    {
        PollWindow(feed);
        PollMouse(feed);
        PollKeys(feed);
    }

    private void PollWindow(InputFeed feed)
    {
        var focused = RL.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            if (!focused) ReleaseEverything(feed);
            FocusChanged?.Invoke(focused);
        }
        var minimized = RL.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            MinimizedChanged?.Invoke(minimized);
        }
    }

    private void PollMouse(InputFeed feed)
    {
        var position = RaylibConversions.ToScreen(RL.GetMousePosition(), RL.GetScreenHeight());
        if (position != _lastPosition)
        {
            _lastPosition = position;
            feed.PointerMove(position.X, position.Y);
        }
        var pressed = RL.IsMouseButtonPressed(MouseButton.Left);
        var released = RL.IsMouseButtonReleased(MouseButton.Left);
        var down = RL.IsMouseButtonDown(MouseButton.Left);
        if (!_mouseDown && (pressed || down))
        {
            feed.PointerDown(position.X, position.Y);
            _mouseDown = true;
        }
        if (_mouseDown && (released || !down))
        {
            feed.PointerUp(position.X, position.Y);
            _mouseDown = false;
        }
    }

    private void PollKeys(InputFeed feed)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i];
            var down = RL.IsKeyDown(RaylibConversions.ToRaylib(key));
            if (down == _down[(int)key]) continue;
            _down[(int)key] = down;
            if (down) feed.KeyDown(key);
            else feed.KeyUp(key);
        }
        // Taps shorter than a frame show only in the library's queue of pressed keys.
        for (var code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            var key = FromRaylib((KeyboardKey)code);
            if (key == Key.None || _down[(int)key]) continue;
            feed.KeyTap(key);
        }
    }

    private void ReleaseEverything(InputFeed feed)
    {
        Array.Clear(_down);
        _mouseDown = false;
        feed.ReleaseAll();
    }

    private static Key FromRaylib(KeyboardKey code)
    {
        for (var i = 0; i < Keys.Length; i++)
            if (RaylibConversions.ToRaylib(Keys[i]) == code) return Keys[i];
        return Key.None;
    }

    private static Key[] BuildKeyList()
    {
        var all = Enum.GetValues<Key>();
        var list = new List<Key>(all.Length);
        foreach (var k in all)
            if (k != Key.None && RaylibConversions.ToRaylib(k) != KeyboardKey.Null) list.Add(k);
        return list.ToArray();
    }
}
