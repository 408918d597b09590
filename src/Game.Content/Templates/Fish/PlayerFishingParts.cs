using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Game.Scripts.NPC.Fish.Systems;
using Game.Scripts.Player;

namespace Game.Content.Templates.Fish;

/// <summary>
/// The player's catch: the fishing system, listening to the weapon's sphere (3 units round while the hand is in
/// use), and the catch zone at the hips, a pale glowing oval that points at the fish being caught.
/// </summary>
public static class PlayerFishingParts
{
    public static readonly Color ZoneColor = Color.FromHex("#8FE9FF80");
    public static readonly Color ZoneGlow = Color.FromHex("#2A6F80FF");

    /// <summary>Fill change of the zone per second: it shows fully in a quarter of a second.</summary>
    public const float FadingSpeed = 4f;

    public static FishingSystem Build(PlayerBuild player) => Build(player.Root, player.Player, player.Rig.Hips);

    /// <summary>Adds the parts to the player object <paramref name="root"/> of <paramref name="player"/>, whose hips are <paramref name="hips"/>.</summary>
    public static FishingSystem Build(GameObject root, EntityPlayer player, Transform hips)
    {
        var fishing = root.AddComponent<FishingSystem>();
        fishing._player = player;
        player.FishingSystem = fishing;

        var zone = new GameObject("CatchZone", root.Transform);
        zone.Transform.Position = hips.Position;
        var pivot = new GameObject("Zone", zone.Transform).Transform;
        var shape = new GameObject("Oval", pivot);
        // The pivot's -x side faces the fish; the oval reaches out that way.
        shape.Transform.LocalPosition = new Vector3(-0.85f, 0f, 0f);
        var oval = shape.AddComponent<ShapeRenderer>();
        oval.Shape = ShapeKind.Sphere;
        oval.Size = new Vector3(1.7f, 0.75f, 0.06f);
        oval.Translucent = true;
        oval.EmissionColor = ZoneGlow;
        oval.Color = ZoneColor with { A = 0f };
        var controller = zone.AddComponent<MonoFishCatchingController>();
        controller._entityPlayer = player;
        controller._zoneTransform = pivot;
        controller._sprite = oval;
        controller._activeColor = ZoneColor;
        controller.fadingSpeed = FadingSpeed;
        return fishing;
    }
}
