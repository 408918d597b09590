/*
 * Assembles the pistol in code and wires it to its WeaponFirearms component. Build loads the
 * weapon data and resolves its bullet template first, then makes the boxes, muzzle, hand points,
 * flash and aim line, and finally fills in the component and switches the root off. Everything
 * that must move with a shot hangs under the Recoil object, which the component receives as its
 * holder.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tweening;
using Game.Content.Scenes;
using Game.Scripts.Player.WeaponController;
using Game.Scripts.Player.WeaponController.Weapons;
using Game.Scripts.Player.WeaponController.WeaponsData;

namespace Game.Content.Templates.Weapons;

/// <summary>
/// The pistol: a gun of boxes with a recoiling body, a muzzle flash, a thin aim line and the two hand points,
/// driven by a <see cref="WeaponFirearms"/> on its root. The model faces +z with its grip at the root.
/// </summary>
public static class PistolModel
{
    public const string DataName = "Pistol";

    private static readonly Color Steel = Color.FromHex("#3A3F47FF");
    private static readonly Color Slide = Color.FromHex("#59616CFF");
    private static readonly Color Grip = Color.FromHex("#6B4427FF");

    /// <summary>Builds the pistol under <paramref name="parent"/>, switched off until the weapon is taken up.</summary>
    public static WeaponFirearms Build(Transform parent)
    {
        // Loaded before any object is made, so missing data throws without leaving a half-built
        // pistol under the parent.
        var data = AssetDatabase.Current.Load<WeaponsDataSettings>(DataName)
            ?? throw new InvalidOperationException($"The weapon data Configs/WeaponsDataSettings/{DataName}.json is missing.");
        // Fills PrefabBullet on the loaded data only if it is still null; a bullet name with no
        // template throws here.
        BulletTemplates.Resolve(data);

        var root = new GameObject("Pistol", parent);
        // Boxes, muzzle and hand points share this parent, so a kick carries them together while
        // the root stays in place.
        var recoil = new GameObject("Recoil", root.Transform).Transform;
        RaftBuilder.Shape(recoil, "Grip", ShapeKind.Box, new Vector3(0f, -0.05f, -0.01f), new Vector3(0.045f, 0.11f, 0.055f), Grip).Transform.LocalRotation = Rotations.Euler(-12f, 0f, 0f);
        RaftBuilder.Shape(recoil, "Frame", ShapeKind.Box, new Vector3(0f, 0.015f, 0.05f), new Vector3(0.05f, 0.04f, 0.17f), Steel);
        RaftBuilder.Shape(recoil, "Slide", ShapeKind.Box, new Vector3(0f, 0.045f, 0.06f), new Vector3(0.055f, 0.035f, 0.21f), Slide);
        RaftBuilder.Shape(recoil, "Barrel", ShapeKind.Box, new Vector3(0f, 0.04f, 0.175f), new Vector3(0.03f, 0.03f, 0.04f), Steel);
        RaftBuilder.Shape(recoil, "Guard", ShapeKind.Box, new Vector3(0f, -0.015f, 0.035f), new Vector3(0.02f, 0.03f, 0.05f), Steel);
        RaftBuilder.Shape(recoil, "Sight", ShapeKind.Box, new Vector3(0f, 0.068f, 0.15f), new Vector3(0.012f, 0.012f, 0.012f), Steel);

        // Level with the barrel at y 0.04 and just past its front face: the barrel is centred at z
        // 0.175 and 0.04 long, so it ends at 0.195.
        var muzzle = Point(recoil, "Muzzle", new Vector3(0f, 0.04f, 0.2f));
        var rightHand = Point(recoil, "RightHandPoint", new Vector3(0.01f, -0.04f, -0.01f));
        var leftHand = Point(recoil, "LeftHandPoint", new Vector3(-0.035f, -0.05f, 0.02f));

        var effect = new GameObject("ShotEffect", muzzle);
        // The particles leave along the effect's up axis; turn it to point out of the barrel.
        effect.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var flash = effect.AddComponent<ParticleSystem>();
        flash.Loop = false;
        flash.Duration = 0.1f;
        // With no steady rate, the burst of ten at time zero is the whole flash.
        flash.RateOverTime = 0f;
        flash.Bursts.Add(new ParticleBurst(0f, 10));
        flash.StartLifetime = new FloatRange(0.06f, 0.12f);
        flash.StartSpeed = new FloatRange(1.5f, 3f);
        flash.StartSize = new FloatRange(0.05f, 0.1f);
        flash.StartColor = Color.FromHex("#FFE07AFF");
        flash.ConeAngle = 18f;
        flash.Radius = 0.01f;
        // Kept off until a shot needs it; the firearm gets this object as EffectShot.
        effect.SetActive(false);

        // Hangs from the root, not from Recoil, so the kick doesn't move this object.
        var lineObject = new GameObject("AimLine", root.Transform);
        var line = lineObject.AddComponent<LineRenderer>();
        // The line's points are read as world positions, so whoever sets them must not pass
        // positions local to the pistol.
        line.UseWorldSpace = true;
        line.StartWidth = 0.035f;
        line.EndWidth = 0.01f;
        line.Color = Color.FromHex("#FF4A3A80");

        var firearm = root.AddComponent<WeaponFirearms>();
        firearm.Components = new WeaponBehaviour.WeaponComponents
        {
            Line = line,
            PointSpawnBullet = muzzle,
            PointRightHand = rightHand,
            PointLeftHand = leftHand,
        };
        firearm.Data = data;
        firearm.Holder = recoil;
        // The barrel faces +z, so this offset pushes the gun 0.07 back towards the hand and 0.015
        // up.
        firearm.KickPosition = new Vector3(0f, 0.015f, -0.07f);
        firearm.KickDuration = 0.05f;
        firearm.KickEase = Ease.OutQuad;
        firearm.EffectShot = effect;
        // Switched off last, when the component has all its references.
        root.SetActive(false);
        return firearm;
    }

    /// <summary>
    /// Sets only the position, so the point keeps its parent's facing; the muzzle therefore looks
    /// along the barrel's +z.
    /// </summary>
    private static Transform Point(Transform parent, string name, Vector3 localPosition)
    {
        var point = new GameObject(name, parent).Transform;
        point.LocalPosition = localPosition;
        return point;
    }
}
