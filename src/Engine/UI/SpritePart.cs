using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One shape of a picture made of several (an icon): where it sits in the picture's unit square (0 to 1 both ways,
/// y up), how it is turned, its one shape parameter, how bright it is against the picture's colour, and for a ring
/// the part of the turn it covers.
/// </summary>
/// <param name="Shape">the outline</param>
/// <param name="Center">its centre in the unit square</param>
/// <param name="Size">its width and height in the unit square, before it is turned</param>
/// <param name="Rotation">degrees, counter-clockwise</param>
/// <param name="Parameter">corner radius (rounded rectangle) or band width (ring, frame), as the sprite's own</param>
/// <param name="Brightness">the picture's colour is multiplied by this (below 1 for dark details)</param>
/// <param name="SweepStart">for a ring: where its arc starts, degrees clockwise from the right on the screen</param>
/// <param name="Sweep">for a ring: how far its arc runs, clockwise; 360 for the whole ring</param>
public readonly record struct SpritePart(
    SpriteShape Shape,
    Vector2 Center,
    Vector2 Size,
    float Rotation = 0f,
    float Parameter = 0.25f,
    float Brightness = 1f,
    float SweepStart = 0f,
    float Sweep = 360f);
