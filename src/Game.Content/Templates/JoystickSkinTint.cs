using Engine.Objects;
using Engine.UI;

namespace Game.Content.Templates;

/// <summary>Colours the joystick's images after the sprite the stick shows this frame, so a skin carries its colour.</summary>
public sealed class JoystickSkinTint : Component
{
    private Image? _circle;
    private Image? _stick;
    private JoystickSkins? _skins;

    public void Bind(Image circle, Image stick, JoystickSkins skins)
    {
        _circle = circle;
        _stick = stick;
        _skins = skins;
    }

    protected override void LateUpdate()
    {
        if (_skins is null) return;
        if (EngineObject.Exists(_circle)) _circle!.Color = _skins.TintOf(_circle.Sprite);
        if (EngineObject.Exists(_stick)) _stick!.Color = _skins.TintOf(_stick.Sprite);
    }
}
