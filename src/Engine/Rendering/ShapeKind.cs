namespace Engine.Rendering;

/// <summary>The simple shapes the world is drawn from; each is centred on its object and scaled by the renderer's size.</summary>
public enum ShapeKind
{
    /// <summary>A box of Size.X by Size.Y by Size.Z.</summary>
    Box,
    /// <summary>A sphere of diameter Size.X (Size.Y and Size.Z stretch it into an ellipsoid).</summary>
    Sphere,
    /// <summary>An upright cylinder: diameter Size.X (and Size.Z), height Size.Y.</summary>
    Cylinder,
    /// <summary>An upright capsule: diameter Size.X, overall height Size.Y (never shorter than its diameter).</summary>
    Capsule,
    /// <summary>A flat rectangle in the object's x-z plane, Size.X by Size.Z, seen from both sides.</summary>
    Plane,
}
