/*
 * Hands the whole player build to PlayerHealthParts, once the weapon hook has run.
 */
namespace Game.Content.Templates;

public static partial class PlayerParts
{
    static partial void AddHealth(PlayerBuild player) => PlayerHealthParts.Build(player);
}
