using Engine.App;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>Something drawn flat over the world each frame (the interface, debug text), in window pixels from the top-left.</summary>
public interface IRaylibDrawLayer
{
    void Draw(RenderSnapshot frame, int screenWidth, int screenHeight);
}
