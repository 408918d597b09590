using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.Scripts.UI.WindowManager;

/// <summary>
/// A screen of the interface that lives in its scene from the start and is shown and hidden in place:
/// hidden, its content is scaled to zero and its background is off.
/// </summary>
public abstract class UIWindow : Component
{
    /// <summary>The full-window background.</summary>
    public Image? backGround { get; set; }

    /// <summary>The root of the window's visible content.</summary>
    public RectTransform? content { get; set; }

    /// <summary>The registry that owns the window.</summary>
    protected WindowManager? WindowManager { get; private set; }

    public virtual void Initialize(WindowManager windowManager) => WindowManager = windowManager;

    public virtual void Show()
    {
        if (EngineObject.Exists(backGround)) backGround!.Enabled = true;
        if (EngineObject.Exists(content)) content!.Transform.LocalScale = Vector3.One;
    }

    public virtual void Hide()
    {
        if (EngineObject.Exists(backGround)) backGround!.Enabled = false;
        if (EngineObject.Exists(content)) content!.Transform.LocalScale = Vector3.Zero;
    }
}
