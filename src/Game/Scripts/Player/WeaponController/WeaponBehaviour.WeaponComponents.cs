using Engine.Effects;
using Engine.Objects;

namespace Game.Scripts.Player.WeaponController;

public abstract partial class WeaponBehaviour
{
    /// <summary>The parts of a weapon model that its behaviour uses.</summary>
    public sealed class WeaponComponents
    {
        /// <summary>The aim line.</summary>
        public LineRenderer? Line { get; set; }

        /// <summary>The muzzle: where bullets start and which way they fly.</summary>
        public Transform? PointSpawnBullet { get; set; }

        public Transform? PointRightHand { get; set; }

        public Transform? PointLeftHand { get; set; }
    }
}
