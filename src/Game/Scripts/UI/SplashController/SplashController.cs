using Engine.Objects;

namespace Game.Scripts.UI.SplashController;

/// <summary>Marks the splash scene's interface; it has no behaviour of its own.</summary>
public sealed class SplashController : Component
{
}
