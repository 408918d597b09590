using Engine.Physics;
using Game.Scripts.GameConstants;

namespace Game.Content.Scenes;

/// <summary>
/// What fish meet: a fish and the player (or a floating pickup) pass through each other without pushing, yet the
/// fish's sensing sphere notices the player and the player's target sphere notices the fish; fish never meet one
/// another or the sea's volume, so the sea does not report every fish every step.
/// </summary>
public static class FishLayers
{
    public static void Apply(PhysicsWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.IgnoreLayerContacts(GameLayers.Player, GameLayers.Fish);
        world.IgnoreLayerContacts(GameLayers.Resource, GameLayers.Fish);
        world.IgnoreLayerCollision(GameLayers.Fish, GameLayers.Fish);
        world.IgnoreLayerCollision(GameLayers.Water, GameLayers.Fish);
    }
}
