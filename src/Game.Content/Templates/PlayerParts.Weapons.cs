/*
 * Passes only the player entity and rig to PlayerWeaponParts, as the first hook.
 */
using Game.Content.Templates.Weapons;

namespace Game.Content.Templates;

public static partial class PlayerParts
{
    static partial void AddWeapons(PlayerBuild player) => PlayerWeaponParts.Build(player.Player, player.Rig);
}
