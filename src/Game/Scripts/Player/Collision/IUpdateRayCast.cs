namespace Game.Scripts.Player.Collision;

/// <summary>A listener of the ground probe.</summary>
public interface IUpdateRayCast
{
    /// <summary>Whether the listener wants reports now.</summary>
    bool HaveListener { get; }

    /// <summary>One report.</summary>
    void UpdateCast(CastData data);
}
