using System.Numerics;
using Engine.Input;
using Raylib_cs;
using GameColor = Engine.Maths.Color;
using GameCamera = Engine.Rendering.Camera;

namespace Engine.Raylib;

/// <summary>
/// Every conversion between the game's types and the drawing library's, in one place. The game's world is
/// left-handed (x right, y up, z forward); the library's is right-handed, so positions mirror z: (x, y, -z), and
/// world matrices become S * M * S with S = diag(1, 1, -1).
/// </summary>
public static class RaylibConversions
{
    /// <summary>A game-world position or direction in the library's world.</summary>
    public static Vector3 ToRaylib(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>
    /// A game-world matrix (row vectors, System.Numerics layout) as the matrix the library multiplies with: mirrored
    /// on both sides, then transposed, since the library keeps its matrices with translation in the last column.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 world)
    {
        // S * M * S negates every element whose row or column (not both) is z.
        var m = world;
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>An interface screen point (pixels from the bottom-left, y up) as a window point (from the top-left, y down).</summary>
    public static Vector2 ToWindow(Vector2 screen, int windowHeight) => new(screen.X, windowHeight - screen.Y);

    public static Color ToRaylib(GameColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The library's camera for a game camera: same place, view and vertical field of view.</summary>
    public static Camera3D ToRaylib(GameCamera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        return new Camera3D
        {
            Position = ToRaylib(position),
            Target = ToRaylib(position + t.Forward),
            Up = ToRaylib(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    /// <summary>A window position (pixels from the top-left) as a game screen position (from the bottom-left, y up).</summary>
    public static Vector2 ToScreen(Vector2 window, int windowHeight) => new(window.X, windowHeight - window.Y);

    /// <summary>The library's key for a game key; <see cref="KeyboardKey.Null"/> for none.</summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.LeftArrow => KeyboardKey.Left,
        Key.RightArrow => KeyboardKey.Right,
        Key.UpArrow => KeyboardKey.Up,
        Key.DownArrow => KeyboardKey.Down,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        _ => KeyboardKey.Null,
    };

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
