using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Raylib;
using Engine.Testing;
using Engine.UI;

namespace RaftGame.Tests.Drawing;

/// <summary>The interface leaves out what lies wholly off the screen, and only that.</summary>
public sealed class InterfaceCullingTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(100f, 100f, 0f, true)]
    [InlineData(-60f, 100f, 0f, false)]  // wholly left of the screen
    [InlineData(-49f, 100f, 0f, true)]   // its smooth edge still reaches in
    [InlineData(600f, 100f, 0f, false)]  // right
    [InlineData(100f, 1000f, 0f, false)] // above
    [InlineData(100f, -70f, 0f, false)]  // below
    public void A_picture_shows_when_its_rectangle_or_its_edge_reaches_the_screen(float x, float y, float rotation, bool shows)
    {
        var image = new GameObject("Picture").AddComponent<Image>();
        var command = new UiDrawCommand(image, new Rect(x, y, 50f, 50f), new Vector2(x + 25f, y + 25f), rotation, Color.White);

        Assert.Equal(shows, Shows(command));
    }

    [Fact]
    public void A_picture_turned_into_the_screen_about_a_pivot_on_it_shows()
    {
        var image = new GameObject("Needle").AddComponent<Image>();
        // A long bar off the right edge, turned half a turn about a pivot on the screen, lies across the screen.
        var command = new UiDrawCommand(image, new Rect(560f, 100f, 200f, 10f), new Vector2(530f, 105f), 180f, Color.White);

        Assert.True(Shows(command));
    }

    [Fact]
    public void A_text_shows_when_its_block_overflows_its_rectangle_onto_the_screen()
    {
        var text = new GameObject("Label").AddComponent<Text>();
        // The rectangle lies off the left edge; the text runs out of it to the right, onto the screen.
        var command = new UiDrawCommand(text, new Rect(-200f, 100f, 100f, 40f), new Vector2(-150f, 120f), 0f, Color.White,
            fontPixels: 40f, textOrigin: new Vector2(-200f, 140f), textSize: new Vector2(300f, 40f));
        var inside = new UiDrawCommand(text, new Rect(-200f, 100f, 100f, 40f), new Vector2(-150f, 120f), 0f, Color.White,
            fontPixels: 40f, textOrigin: new Vector2(-200f, 140f), textSize: new Vector2(100f, 40f));

        Assert.True(Shows(command));
        Assert.False(Shows(inside));
    }

    private static bool Shows(in UiDrawCommand command) => RaylibInterfaceLayer.MayShow(command, Width, Height);
}
