using Engine.App;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The window's frame rate, drawn over everything in the top-left corner (the --show-fps option).</summary>
public sealed class FrameRateLayer : IRaylibDrawLayer
{
    private int _shownRate = -1;
    private string _label = string.Empty;

    public void Draw(RenderSnapshot frame, int screenWidth, int screenHeight)
    {
        // The library averages the rate over a short while, so the label is rebuilt only when the number changes.
        var rate = RL.GetFPS();
        if (rate != _shownRate)
        {
            _shownRate = rate;
            _label = rate.ToString(System.Globalization.CultureInfo.InvariantCulture) + " fps";
        }
        var size = Math.Max(20, screenHeight / 40);
        RL.DrawRectangle(0, 0, size * 6, size + 8, new Raylib_cs.Color(0, 0, 0, 140));
        RL.DrawText(_label, 6, 4, size, Raylib_cs.Color.White);
    }
}
