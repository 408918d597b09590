/*
 * Hands the whole player build to PlayerResourceParts, between the health and fishing hooks.
 */
namespace Game.Content.Templates;

public static partial class PlayerParts
{
    static partial void AddResources(PlayerBuild player) => PlayerResourceParts.Build(player);
}
