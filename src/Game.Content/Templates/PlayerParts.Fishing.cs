/*
 * Hands the whole player build to PlayerFishingParts when PlayerParts.Build reaches its last hook.
 */
using Game.Content.Templates.Fish;

namespace Game.Content.Templates;

public static partial class PlayerParts
{
    static partial void AddFishing(PlayerBuild player) => PlayerFishingParts.Build(player);
}
