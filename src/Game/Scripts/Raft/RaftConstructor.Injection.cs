using System.Numerics;
using Engine.Injection;
using Engine.UI;
using Game.Scripts.GameIndicator;

namespace Game.Scripts.Raft;

public sealed partial class RaftConstructor
{
    /// <summary>Icon of the raft's off-screen indicator.</summary>
    public Sprite? _iconIndicator { get; set; }

    /// <summary>The indicator's screen margins beyond the right (x) and top (y) edges, in pixels.</summary>
    public Vector3 _indicatorOffset { get; set; }

    /// <summary>The day service handed in at injection; the raft keeps it for its day openings.</summary>
    internal DayController? _dayController { get; private set; }

    /// <summary>
    /// Registers the raft with the off-screen indicator, so a swimming player can see where it lies. The target
    /// stays registered for as long as the indicator service lives; the raft never removes it.
    /// </summary>
    [Inject]
    public void Construct(IControllerIndicator indicatorController, DayController dayController)
    {
        ArgumentNullException.ThrowIfNull(indicatorController);
        indicatorController.AddTarget(Transform, _indicatorOffset, _iconIndicator, false);
        _dayController = dayController;
    }
}
