using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Content.Templates;
using Game.Scripts.Joystick.Extras;
using Game.Tests.Support;

namespace Game.Tests.Joystick;

/// <summary>
/// A joystick from its template under a full-screen interface rectangle of 1080 x 1920 at scale 1, set up with a
/// fresh <see cref="InputSingleton"/>, driven by the world's scripted pointer.
/// </summary>
internal sealed class JoystickRig : IDisposable
{
    public const float Width = 1080f, Height = 1920f;

    public JoystickRig(bool setup = true)
    {
        World = new TestWorld();
        var canvas = new GameObject("Canvas");
        Canvas = canvas.AddComponent<RectTransform>();
        Canvas.ScreenRect = new Rect(0f, 0f, Width, Height);
        Joystick = JoystickTemplate.Create().Instantiate(canvas.Transform);
        Area = Joystick.GetComponent<RectTransform>()!;
        Area.ScreenRect = Canvas.ScreenRect;
        Circle = Joystick.CircleImage!;
        Stick = Joystick.StickImage!;
        Input = new InputSingleton();
        Joystick.OnTouchDownEvent += () => Events.Add("down");
        Joystick.OnTouchReleasedEvent += () => Events.Add("released");
        if (setup) Joystick.Setup(Input);
        World.Frames(1);
    }

    public TestWorld World { get; }
    public RectTransform Canvas { get; }
    public MonoJoystick Joystick { get; }

    /// <summary>The joystick's own full-screen rectangle, the ring's parent.</summary>
    public RectTransform Area { get; }
    public Image Circle { get; }
    public Image Stick { get; }
    public InputSingleton Input { get; }
    public List<string> Events { get; } = new();

    public RectTransform CircleRect => Circle.GetComponent<RectTransform>()!;
    public RectTransform StickRect => Stick.GetComponent<RectTransform>()!;

    /// <summary>Where the ring's centre is on the screen (the canvas's pivot is its middle).</summary>
    public Vector2 CircleScreenCentre => CircleRect.AnchoredPosition + new Vector2(Width / 2f, Height / 2f);

    public bool ImagesShown => Circle.Enabled && Stick.Enabled;

    public void Down(float x, float y) { World.Input.PointerDown(x, y); World.Frames(1); }

    public void Move(float x, float y, int frames = 1) { World.Input.PointerMove(x, y); World.Frames(frames); }

    public void Up(float x, float y) { World.Input.PointerUp(x, y); World.Frames(1); }

    public void Dispose()
    {
        InterfaceHitTest.Provider = null;
        Input.Dispose();
        World.Dispose();
    }
}
