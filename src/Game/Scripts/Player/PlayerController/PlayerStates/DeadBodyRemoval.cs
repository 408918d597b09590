using Engine.Objects;
using Engine.Tasks;

namespace Game.Scripts.Player.PlayerController.PlayerStates;

/// <summary>Removes a dead entity's object a while after its death, unless it is gone before.</summary>
internal static class DeadBodyRemoval
{
    /// <summary>Seconds of scaled time between a death and the removal of the body.</summary>
    public const float Delay = 2f;

    public static void Schedule(Component owner) => Run(owner).Forget();

    private static async Task Run(Component owner)
    {
        try
        {
            await FrameTasks.Delay(Delay, token: owner.DestroyCancellationToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        EngineObject.Destroy(owner.GameObject);
    }
}
