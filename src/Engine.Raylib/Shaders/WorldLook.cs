using System.Numerics;

namespace Engine.Raylib.Shaders;

/// <summary>What the world shaders need to know of a frame, in the drawing library's world (z mirrored); colours as RGB.</summary>
internal struct WorldLook
{
    public Vector3 ViewPosition;
    public Vector3 ToSun;
    public Vector3 FogColor;
    /// <summary>x: where the air fog starts, y: where it is complete.</summary>
    public Vector2 FogRange;
    public Vector3 WaterShallow;
    public Vector3 WaterDeep;
    public Vector3 RimColor;
    /// <summary>x: depth scale of the darkening, y: how far one sees under water.</summary>
    public Vector2 WaterLook;
    public float Time;
}
