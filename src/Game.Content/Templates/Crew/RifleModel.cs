/*
 * Builds the rifle from simple shapes on the figure's spine, so it follows the torso's pose and
 * not the hands. Build also makes the shot streak and wires its tracer to the line and the flash.
 * CrewTemplates hands the returned muzzle and tracer to the RangeHuman that shoots.
 */
using System.Numerics;
using Engine.Animation.Figures;
using Engine.Effects;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Game.Content.Scenes;
using Game.Scripts.NPC;

namespace Game.Content.Templates.Crew;

/// <summary>A rifle of boxes held at the chest, pointing ahead, with its muzzle, flash and shot streak.</summary>
public static class RifleModel
{
    private static readonly Color Stock = Color.FromHex("#5A3A22FF");
    private static readonly Color Metal = Color.FromHex("#2C3036FF");
    private static readonly Color Flash = Color.FromHex("#FFE07AFF");

    public sealed record Parts(Transform Muzzle, RifleTracer Tracer);

    public static Parts Build(HumanoidRig rig)
    {
        var h = rig.Height;
        var rifle = new GameObject("Rifle", rig.Spine).Transform;
        // The hold point scales with the figure, about (0.07, 0.36, 0.25) at height 1.8, while the
        // rifle's own parts keep fixed sizes.
        rifle.LocalPosition = new Vector3(0.04f * h, 0.2f * h, 0.14f * h);
        RaftBuilder.Shape(rifle, "Stock", ShapeKind.Box, new Vector3(0f, -0.02f, -0.12f), new Vector3(0.06f, 0.09f, 0.26f), Stock);
        RaftBuilder.Shape(rifle, "Body", ShapeKind.Box, new Vector3(0f, 0f, 0.12f), new Vector3(0.05f, 0.06f, 0.3f), Metal);
        // The turn about x lays the upright cylinder along z, where it spans 0.25 to 0.59, just
        // short of the muzzle at 0.6.
        RaftBuilder.Shape(rifle, "Barrel", ShapeKind.Cylinder, new Vector3(0f, 0.01f, 0.42f), new Vector3(0.025f, 0.34f, 0.025f), Metal)
            .Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var muzzle = new GameObject("Muzzle", rifle).Transform;
        muzzle.LocalPosition = new Vector3(0f, 0.01f, 0.6f);
        var flash = RaftBuilder.Shape(muzzle, "Flash", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.12f), Flash);
        flash.EmissionColor = Flash;

        var streak = new GameObject("ShotStreak", rig.Root.Transform);
        var line = streak.AddComponent<LineRenderer>();
        // The line's two points are world positions, so the figure's movement does not drag the
        // streak along.
        line.UseWorldSpace = true;
        line.PositionCount = 2;
        line.StartWidth = 0.05f;
        line.EndWidth = 0.02f;
        line.Color = Color.FromHex("#FFD25AE0");
        var tracer = streak.AddComponent<RifleTracer>();
        tracer.Line = line;
        tracer.MuzzleFlash = flash.GameObject;
        return new Parts(muzzle, tracer);
    }
}
