/*
 * Turns a height, a build factor and a set of colours into a hierarchy of bone objects that clips
 * can pose by name. Build works from the hips outward, since each bone needs its parent's
 * transform first, and hands the limbs to Arm and Leg, which run once per side. These rest on two
 * helpers: Bone makes an empty joint, and Shape hangs a visible part on it. The animator is
 * rebound last, and the returned rig keeps the joints for callers to reach directly.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Animation.Figures;

/// <summary>
/// Builds a standing figure of capsules and spheres under an object, facing +z with its soles at the object's origin:
/// Hips (legs hang from it) carrying Spine (head and arms hang from it). Each bone sits at its joint and carries its
/// shape on a child "… Shape" object, so turning a bone swings the limb about the joint. Its left side is toward -x.
/// </summary>
public sealed class HumanoidRig
{
    /// <summary>
    /// Leaves the bone properties unset; Build fills all of them before the rig reaches a caller,
    /// which is what the null-forgiving initialisers below rely on.
    /// </summary>
    private HumanoidRig(GameObject root, Animator animator, float height)
    {
        Root = root;
        Animator = animator;
        Height = height;
    }

    public GameObject Root { get; }

    /// <summary>The root's animator, bound to the new bones.</summary>
    public Animator Animator { get; }

    public float Height { get; }

    public Transform Hips { get; private set; } = null!;
    public Transform Spine { get; private set; } = null!;
    public Transform Head { get; private set; } = null!;
    public Transform LeftUpperArm { get; private set; } = null!;
    public Transform LeftForearm { get; private set; } = null!;
    public Transform LeftHand { get; private set; } = null!;
    public Transform RightUpperArm { get; private set; } = null!;
    public Transform RightForearm { get; private set; } = null!;
    public Transform RightHand { get; private set; } = null!;
    public Transform LeftThigh { get; private set; } = null!;
    public Transform LeftShin { get; private set; } = null!;
    public Transform RightThigh { get; private set; } = null!;
    public Transform RightShin { get; private set; } = null!;

    /// <summary>Builds the figure under <paramref name="root"/>, adding an animator there if it has none.</summary>
    public static HumanoidRig Build(GameObject root, HumanoidLook? look = null)
    {
        look ??= new HumanoidLook();
        var h = look.Height;
        // Scales thickness only. Joint positions depend on the height alone, so figures of
        // different build but equal height share the same joint layout.
        var w = look.Build;
        // Reuses an animator already on the root, so settings made on it beforehand stay in force.
        var animator = root.GetComponent<Animator>() ?? root.AddComponent<Animator>();
        var rig = new HumanoidRig(root, animator, h);

        var legLength = 0.47f * h;
        rig.Hips = Bone(root.Transform, HumanoidBones.Hips, new Vector3(0f, legLength, 0f));
        // The capsule is turned 90 degrees about z to lie across the body, so its second size,
        // 0.22, becomes the width of the pelvis and not its height.
        Shape(rig.Hips, HipsShape, ShapeKind.Capsule, new Vector3(0.14f * h * w, 0.22f * h * w, 0.14f * h * w), new Vector3(0f, 0.02f * h, 0f), look.Trousers, Rotations.Euler(0f, 0f, 90f));

        rig.Spine = Bone(rig.Hips, HumanoidBones.Spine, new Vector3(0f, 0.04f * h, 0f));
        Shape(rig.Spine, SpineShape, ShapeKind.Capsule, new Vector3(0.2f * h * w, 0.32f * h, 0.13f * h * w), new Vector3(0f, 0.14f * h, 0f), look.Shirt);

        rig.Head = Bone(rig.Spine, HumanoidBones.Head, new Vector3(0f, 0.29f * h, 0f));
        Shape(rig.Head, "Neck Shape", ShapeKind.Capsule, new Vector3(0.05f * h, 0.08f * h, 0.05f * h), new Vector3(0f, 0.02f * h, 0f), look.Skin);
        // Heights add up along the chain: hips 0.47, spine 0.04, head joint 0.29 and this 0.11 put
        // the head's centre at 0.91 of the height.
        var headCentre = new Vector3(0f, 0.11f * h, 0f);
        Shape(rig.Head, HeadShape, ShapeKind.Sphere, new Vector3(0.15f * h, 0.16f * h, 0.15f * h), headCentre, look.Skin);
        // Runs exactly twice, for -1 and then 1; the next step gives 3 and ends the loop.
        for (var side = -1f; side <= 1f; side += 2f)
        {
            // The head's surface here lies about 0.068 h forward, so an eye centred at 0.066 h
            // sits half sunk and its front shows.
            var eye = headCentre + new Vector3(side * 0.03f * h, 0.01f * h, 0.066f * h);
            Shape(rig.Head, side < 0f ? "Left Eye" : "Right Eye", ShapeKind.Sphere, new Vector3(0.025f * h), eye, look.Eyes);
        }

        var upperArm = 0.16f * h;
        var forearm = 0.15f * h;
        var armThickness = 0.065f * h * w;
        (rig.LeftUpperArm, rig.LeftForearm, rig.LeftHand) = Arm(rig.Spine, -1f, h, upperArm, forearm, armThickness, look, LeftArm);
        (rig.RightUpperArm, rig.RightForearm, rig.RightHand) = Arm(rig.Spine, 1f, h, upperArm, forearm, armThickness, look, RightArm);

        var thigh = 0.24f * h;
        // Taken as the remainder (0.47 - 0.24 = 0.23 of the height), so changing the thigh's share
        // moves the knee but keeps the soles at the root's origin.
        var shin = legLength - thigh;
        var legThickness = 0.085f * h * w;
        (rig.LeftThigh, rig.LeftShin) = Leg(rig.Hips, -1f, h, thigh, shin, legThickness, look, LeftLeg);
        (rig.RightThigh, rig.RightShin) = Leg(rig.Hips, 1f, h, thigh, shin, legThickness, look, RightLeg);

        // Must follow the last bone, so that the animator binds to the complete hierarchy.
        animator.Rebind();
        return rig;
    }

    // The names of the bones and of their shapes ("<bone> Shape"), the same texts for every figure built.
    private const string HipsShape = HumanoidBones.Hips + " Shape";
    private const string SpineShape = HumanoidBones.Spine + " Shape";
    private const string HeadShape = HumanoidBones.Head + " Shape";

    /// <summary>
    /// Joins the shape names once, when the static instances below are made, so building more
    /// figures creates no new strings.
    /// </summary>
    private sealed record ArmNames(string Upper, string Lower, string Hand)
    {
        public string UpperShape { get; } = Upper + " Shape";
        public string LowerShape { get; } = Lower + " Shape";
        public string HandShape { get; } = Hand + " Shape";
    }

    /// <summary>
    /// The foot has no bone of its own, so its entry is already a full shape name and gets no
    /// suffix.
    /// </summary>
    private sealed record LegNames(string Thigh, string Shin, string FootShape)
    {
        public string ThighShape { get; } = Thigh + " Shape";
        public string ShinShape { get; } = Shin + " Shape";
    }

    private static readonly ArmNames LeftArm = new(HumanoidBones.LeftUpperArm, HumanoidBones.LeftForearm, HumanoidBones.LeftHand);
    private static readonly ArmNames RightArm = new(HumanoidBones.RightUpperArm, HumanoidBones.RightForearm, HumanoidBones.RightHand);
    private static readonly LegNames LeftLeg = new(HumanoidBones.LeftThigh, HumanoidBones.LeftShin, "LeftFoot Shape");
    private static readonly LegNames RightLeg = new(HumanoidBones.RightThigh, HumanoidBones.RightShin, "RightFoot Shape");

    /// <summary>
    /// The side only mirrors the shoulder's x; everything below hangs straight down. The caller
    /// must pair -1 with the left names and 1 with the right ones.
    /// </summary>
    private static (Transform Upper, Transform Lower, Transform Hand) Arm(Transform spine, float side, float h, float upperLength, float lowerLength, float thickness, HumanoidLook look, ArmNames names)
    {
        var upper = Bone(spine, names.Upper, new Vector3(side * 0.135f * h, 0.255f * h, 0f));
        // The added thickness reaches half a thickness past each end, covering shoulder and elbow
        // when they bend. With height 2 and build 1, the length is 0.32 + 0.13 = 0.45.
        Shape(upper, names.UpperShape, ShapeKind.Capsule, new Vector3(thickness, upperLength + thickness, thickness), new Vector3(0f, -upperLength * 0.5f, 0f), look.Shirt);
        var lower = Bone(upper, names.Lower, new Vector3(0f, -upperLength, 0f));
        Shape(lower, names.LowerShape, ShapeKind.Capsule, new Vector3(thickness * 0.9f, lowerLength, thickness * 0.9f), new Vector3(0f, -lowerLength * 0.5f, 0f), look.Skin);
        var hand = Bone(lower, names.Hand, new Vector3(0f, -lowerLength, 0f));
        Shape(hand, names.HandShape, ShapeKind.Sphere, new Vector3(thickness * 1.35f), new Vector3(0f, -thickness * 0.35f, 0f), look.Skin);
        return (upper, lower, hand);
    }

    private static (Transform Thigh, Transform Shin) Leg(Transform hips, float side, float h, float thighLength, float shinLength, float thickness, HumanoidLook look, LegNames names)
    {
        var thigh = Bone(hips, names.Thigh, new Vector3(side * 0.055f * h, 0f, 0f));
        // Overlaps hip and knee by a quarter of the thickness each, half of what the upper arm
        // uses.
        Shape(thigh, names.ThighShape, ShapeKind.Capsule, new Vector3(thickness, thighLength + thickness * 0.5f, thickness), new Vector3(0f, -thighLength * 0.5f, 0f), look.Trousers);
        var shin = Bone(thigh, names.Shin, new Vector3(0f, -thighLength, 0f));
        Shape(shin, names.ShinShape, ShapeKind.Capsule, new Vector3(thickness * 0.85f, shinLength, thickness * 0.85f), new Vector3(0f, -shinLength * 0.5f, 0f), look.Trousers);
        var foot = new Vector3(thickness * 1.05f, 0.045f * h, 0.14f * h);
        // Raised by half its own height so the sole ends level with the shin's lower end, and
        // pushed forward so more of it lies before the ankle than behind. As a child of the shin,
        // it turns with the knee.
        Shape(shin, names.FootShape, ShapeKind.Box, foot, new Vector3(0f, -shinLength + foot.Y * 0.5f, 0.035f * h), look.Shoes);
        return (thigh, shin);
    }

    /// <summary>
    /// Sets only the position, relative to the parent joint, and leaves rotation and scale as
    /// created.
    /// </summary>
    private static Transform Bone(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }

    /// <summary>
    /// The size goes to the renderer and not to a transform's scale, so it cannot stretch bones
    /// further down the limb. The offset is in the bone's frame, which lets the part hang away from
    /// its joint.
    /// </summary>
    private static void Shape(Transform bone, string name, ShapeKind kind, Vector3 size, Vector3 offset, Color color, Quaternion? rotation = null)
    {
        var go = new GameObject(name, bone);
        go.Transform.LocalPosition = offset;
        if (rotation is { } r) go.Transform.LocalRotation = r;
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
    }
}
