/*
 * Builds a fish figure out of stretched spheres, with every size and offset a share of the look's
 * length, so one set of proportions serves all levels. Build hangs the body parts on one joint and
 * the tail parts on another, both directly under the figure's root, then gives that root an
 * animator with the shared fish controller. FishTemplate calls it once per level and keeps the
 * returned animators and body renderers in arrays indexed by level.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Game.Content.Scenes;

namespace Game.Content.Templates.Fish;

/// <summary>
/// One fish model per level, built from stretched spheres facing +z: a plump body with a pale belly, a back fin,
/// side fins and eyes, and a forked tail on a joint of its own that the animator sweeps.
/// </summary>
public static class FishModels
{
    private static readonly Color EyeWhite = Color.FromHex("#F5F7FAFF");
    private static readonly Color Pupil = Color.FromHex("#10161DFF");

    /// <summary>Builds the model of <paramref name="look"/> under <paramref name="parent"/>; returns its animator and the body's renderer.</summary>
    public static (Animator Animator, ShapeRenderer Body) Build(Transform parent, string name, FishLook look)
    {
        // Scales every measure below; at a length of 1.5 the body is 0.51 wide, 0.78 high and 1.5
        // long.
        var l = look.Length;
        var root = new GameObject(name, parent);
        // The swim clips turn this joint and the tail's by name, so both must keep the animator's
        // constants.
        var bodyJoint = new GameObject(FishAnimator.BodyBone, root.Transform).Transform;
        var body = RaftBuilder.Shape(bodyJoint, "Body", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.34f * l, 0.52f * l, l), look.Body);
        RaftBuilder.Shape(bodyJoint, "Belly", ShapeKind.Sphere, new Vector3(0f, -0.1f * l, 0.04f * l), new Vector3(0.3f * l, 0.3f * l, 0.72f * l), look.Belly);
        Fin(bodyJoint, "BackFin", new Vector3(0f, 0.25f * l, -0.05f * l), new Vector3(0.04f * l, 0.26f * l, 0.42f * l), -28f, look.Fins);
        Fin(bodyJoint, "BellyFin", new Vector3(0f, -0.24f * l, -0.12f * l), new Vector3(0.035f * l, 0.14f * l, 0.22f * l), 30f, look.Fins);
        // Runs twice, with side at -1 and then 1, which mirrors the x offsets and the side fins'
        // yaw.
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var fin = RaftBuilder.Shape(bodyJoint, side < 0 ? "SideFinLeft" : "SideFinRight", ShapeKind.Sphere,
                new Vector3(side * 0.16f * l, -0.05f * l, 0.12f * l), new Vector3(0.03f * l, 0.12f * l, 0.22f * l), look.Fins);
            fin.Transform.LocalRotation = Rotations.Euler(20f, side * 25f, 0f);
            RaftBuilder.Shape(bodyJoint, side < 0 ? "EyeLeft" : "EyeRight", ShapeKind.Sphere,
                new Vector3(side * 0.125f * l, 0.07f * l, 0.3f * l), new Vector3(0.11f * l), EyeWhite);
            // Centred farther out than the eye white (0.165 against 0.125), so the smaller pupil
            // shows on its outer side.
            RaftBuilder.Shape(bodyJoint, side < 0 ? "PupilLeft" : "PupilRight", ShapeKind.Sphere,
                new Vector3(side * 0.165f * l, 0.07f * l, 0.32f * l), new Vector3(0.055f * l), Pupil);
        }

        // Hung from the root rather than the body joint, so the body's counter-sway does not carry
        // the tail along.
        var tail = new GameObject(FishAnimator.TailBone, root.Transform).Transform;
        tail.LocalPosition = new Vector3(0f, 0f, -0.42f * l);
        RaftBuilder.Shape(tail, "TailRoot", ShapeKind.Sphere, new Vector3(0f, 0f, -0.04f * l), new Vector3(0.14f * l, 0.18f * l, 0.22f * l), look.Body);
        Fin(tail, "TailUpper", new Vector3(0f, 0.13f * l, -0.17f * l), new Vector3(0.04f * l, 0.36f * l, 0.2f * l), -40f, look.Fins);
        Fin(tail, "TailLower", new Vector3(0f, -0.13f * l, -0.17f * l), new Vector3(0.04f * l, 0.36f * l, 0.2f * l), 40f, look.Fins);

        var animator = root.AddComponent<Animator>();
        animator.Controller = FishAnimator.Controller;
        return (animator, body);
    }

    private static void Fin(Transform parent, string name, Vector3 at, Vector3 size, float tiltDegrees, Color color) =>
        RaftBuilder.Shape(parent, name, ShapeKind.Sphere, at, size, color).Transform.LocalRotation = Rotations.Euler(tiltDegrees, 0f, 0f);
}
