/*
 * Turns seven bones of a built figure into ragdoll pieces, sized as fractions of the figure's
 * height so they scale with it. Build lists the bones and Piece adds the parts to each bone's own
 * object. The pieces start inert, and the returned array reaches the damage controller through
 * PlayerBuild.
 */
using System.Numerics;
using Engine.Animation.Figures;
using Engine.Objects;
using Engine.Physics;

namespace Game.Content.Templates;

/// <summary>Ragdoll pieces on the figure's main bones: a kinematic body and a switched-off collider each.</summary>
public static class PlayerRagdoll
{
    public static MonoRagdollFragment[] Build(HumanoidRig rig)
    {
        var h = rig.Height;
        // At height 1.8 an upper arm gets a capsule 0.54 long centred 0.27 below its joint, so it
        // spans from the joint to the arm's end.
        return
        [
            // The body rises from its joints, the limbs hang from theirs.
            Piece(rig.Hips, 0.12f * h, 0.25f * h, 0.02f * h, 12f),
            Piece(rig.Spine, 0.11f * h, 0.32f * h, 0.14f * h, 14f),
            Piece(rig.Head, 0.08f * h, 0f, 0.11f * h, 5f),
            Piece(rig.LeftUpperArm, 0.04f * h, 0.3f * h, -0.15f * h, 3f),
            Piece(rig.RightUpperArm, 0.04f * h, 0.3f * h, -0.15f * h, 3f),
            Piece(rig.LeftThigh, 0.05f * h, 0.45f * h, -0.22f * h, 6f),
            Piece(rig.RightThigh, 0.05f * h, 0.45f * h, -0.22f * h, 6f),
        ];
    }

    private static MonoRagdollFragment Piece(Transform bone, float radius, float length, float centreY, float mass)
    {
        var go = bone.GameObject;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = mass;
        body.Drag = 0.5f;
        Collider collider;
        // A length of zero, passed for the head alone, asks for a sphere, whose size comes from
        // the radius only.
        if (length > 0f)
        {
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = radius;
            capsule.Height = length;
            capsule.Center = new Vector3(0f, centreY, 0f);
            collider = capsule;
        }
        else
        {
            var sphere = go.AddComponent<SphereCollider>();
            sphere.Radius = radius;
            sphere.Center = new Vector3(0f, centreY, 0f);
            collider = sphere;
        }
        collider.Enabled = false;
        var fragment = go.AddComponent<MonoRagdollFragment>();
        fragment.ragdollCollider = collider;
        fragment.rigidBody = body;
        return fragment;
    }
}
