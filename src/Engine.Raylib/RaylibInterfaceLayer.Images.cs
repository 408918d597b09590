/*
 * Draws one picture command of the interface. DrawImage turns the command's rectangle into window
 * coordinates, applies any rotation as a matrix around everything that follows, then picks one
 * route: a loaded texture, a whole shape, a radial sweep, or a straight partial fill. Shapes go
 * through _shapes and textures straight to the library. Draw must already have run Load and stored
 * _windowHeight, since both are used here unchecked.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using UiImage = Engine.UI.Image;

namespace Engine.Raylib;

public sealed partial class RaylibInterfaceLayer
{
    private void DrawImage(UiImage image, in UiDrawCommand command)
    {
        var filled = image.Type == ImageType.Filled;
        if (filled && image.FillAmount <= 0f) return;
        var r = command.Rect;
        // Window y grows downward, so the top edge comes from YMax: in a 720-pixel window, a YMax
        // of 100 gives y 620.
        var rect = new Rectangle(r.X, _windowHeight - r.YMax, r.Width, r.Height);
        // Leaving here, before PushMatrix, keeps push and pop paired, and DrawTexture can later
        // divide by the width and height.
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var color = RaylibConversions.ToRaylib(command.Color);
        var sprite = image.Sprite;
        var rotated = command.Rotation != 0f;
        if (rotated)
        {
            var pivot = ToWindow(command.Pivot);
            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X, pivot.Y, 0f);
            // The angle is negated because the y axis is flipped; the two translations keep the
            // pivot in place.
            Rlgl.Rotatef(-command.Rotation, 0f, 0f, 1f);
            Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
        }

        if (sprite?.FilePath is { } path && TryGetTexture(path, out var texture))
        {
            _shapes!.End();
            DrawTexture(texture, image, rect, color);
        }
        else if (!filled || image.FillAmount >= 1f)
            DrawShape(sprite, rect, color);
        else if (image.FillMethod == FillMethod.Radial360)
            DrawRadial(image, sprite, rect, color);
        else
        {
            var part = FillPart(image, rect);
            // Rectangles can be redrawn at the reduced size; another shape would be squashed by
            // that, so it is drawn whole and clipped.
            if (sprite is null || sprite.Shape is SpriteShape.Rect or SpriteShape.RoundedRect) DrawShape(sprite, part, color);
            else Clipped(part, sprite, rect, color);
        }

        if (rotated) Rlgl.PopMatrix();
    }

    private void DrawShape(Sprite? sprite, Rectangle rect, Color color) => _shapes!.Draw(sprite, rect, color);

    /// <summary>A sweep about the centre; angles in the window run clockwise from the right.</summary>
    private void DrawRadial(UiImage image, Sprite? sprite, Rectangle rect, Color color)
    {
        // Origins 0 to 3 start at the bottom, right, top and left. Origin 2 with a clockwise
        // amount of 0.25 sweeps from 270 to 360 degrees, top to right.
        var start = (image.FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        var sweep = 360f * image.FillAmount;
        _shapes!.DrawSwept(sprite, rect, color, start, image.FillClockwise ? sweep : -sweep);
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows.</summary>
    private static Rectangle FillPart(UiImage image, Rectangle rect)
    {
        var amount = image.FillAmount;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * amount;
            // Origin 1 keeps the right edge fixed: x 100, width 200 and amount 0.25 give x 250,
            // width 50.
            return image.FillOrigin == 1 ? new Rectangle(rect.X + rect.Width - w, rect.Y, w, rect.Height) : rect with { Width = w };
        }
        var h = rect.Height * amount;
        // Origin 0 fills from the bottom, which is the larger window y.
        return image.FillOrigin == 1 ? rect with { Height = h } : new Rectangle(rect.X, rect.Y + rect.Height - h, rect.Width, h);
    }

    private void Clipped(Rectangle clip, Sprite sprite, Rectangle rect, Color color)
    {
        RL.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        DrawShape(sprite, rect, color);
        RL.EndScissorMode();
    }

    private static void DrawTexture(Texture2D texture, UiImage image, Rectangle rect, Color color)
    {
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        var dest = rect;
        if (image.Type == ImageType.Filled && image.FillAmount < 1f && image.FillMethod != FillMethod.Radial360)
        {
            dest = FillPart(image, rect);
            var fx = rect.Width > 0f ? (dest.X - rect.X) / rect.Width : 0f;
            var fy = rect.Height > 0f ? (dest.Y - rect.Y) / rect.Height : 0f;
            // The source is cropped by the same fractions as the destination, so the picture isn't
            // squeezed: a quarter filled from the bottom of a 64-pixel-high texture reads 16
            // pixels from y 48.
            source = new Rectangle(fx * texture.Width, fy * texture.Height, dest.Width / rect.Width * texture.Width, dest.Height / rect.Height * texture.Height);
        }
        RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }
}
