/*
 * Assembles the wood bubble from plain objects each time the template's delegate runs, hanging the
 * whole tree under the parent it is given. Create makes the root with its BubbleCollectable, adds
 * the skin and shine through RaftBuilder.Shape, then stores what CountLabel and Burst return in
 * that component's fields. The component therefore reaches its label, droplets and inner holder by
 * reference, and a new part it must drive has to be assigned here too.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Content.Interface;
using Game.Content.Scenes;
using Game.Scripts.CollectingResources;

namespace Game.Content.Templates;

/// <summary>
/// The bubble that holds dropped wood: a translucent sphere with a light rim, the pickup inside, its count over it
/// (an interface label that follows the bubble on the marker layer), and a burst of droplets.
/// </summary>
public static class BubbleTemplate
{
    public const string Name = "ResourceBubble";

    /// <summary>
    /// The label's height and the burst's radius scale with this, but the shine's offset is fixed
    /// and must be moved by hand if it changes.
    /// </summary>
    public const float Diameter = 1.6f;

    public static readonly Color Skin = Color.FromHex("#BDEBFF55");
    public static readonly Color Rim = Color.FromHex("#E9FAFF40");
    public static readonly Color Droplet = Color.FromHex("#D8F4FFE0");

    public static Template<BubbleCollectable> Create() => new(Name, parent =>
    {
        var root = new GameObject(Name, parent);
        var bubble = root.AddComponent<BubbleCollectable>();
        var inner = new GameObject("Inner", root.Transform);
        // Left empty here; it is the holder for the pickup shown inside the skin.
        bubble.innerTransform = inner.Transform;
        var skin = RaftBuilder.Shape(root.Transform, "Skin", ShapeKind.Sphere, Vector3.Zero, new Vector3(Diameter), Skin);
        skin.Translucent = true;
        // A faint glow, so the bubble still reads in the dark deep water where swimmers die.
        skin.EmissionColor = Color.FromHex("#6FC8E8FF") * 0.35f;
        // Its centre lies about 0.73 from the bubble's, so with a radius of 0.15 it pokes slightly
        // through the skin at 0.8.
        var rim = RaftBuilder.Shape(root.Transform, "Shine", ShapeKind.Sphere, new Vector3(-0.35f, 0.4f, -0.5f), new Vector3(0.3f), Rim);
        rim.Translucent = true;
        rim.EmissionColor = Color.White * 0.6f;
        bubble.countText = CountLabel(root.Transform);
        bubble.bubbleExplosionParticle = Burst(root.Transform);
        bubble._durationSpawn = 0.6f;
        bubble._easeSpan = Ease.OutBack;
        bubble._endScale = Vector3.One;
        bubble._durationMove = 2f;
        bubble._easeMove = Ease.OutSine;
        bubble._radiusMove = 1.5f;
        return root;
    });

    private static Text CountLabel(Transform bubble)
    {
        var rect = new GameObject("Count", bubble).AddComponent<RectTransform>();
        rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 70f));
        var text = InterfaceKit.AddText(rect, "0", 56f, InterfaceKit.TextColor, bold: true);
        var anchor = rect.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = bubble;
        // 1.6 * 0.5 + 0.25 = 1.05 units above the centre, which leaves a gap of 0.25 over the
        // skin.
        anchor.WorldOffset = new Vector3(0f, Diameter * 0.5f + 0.25f, 0f);
        anchor.MoveToLayerOnStart = true;
        return text;
    }

    private static GameObject Burst(Transform bubble)
    {
        var go = new GameObject("Burst", bubble);
        var system = go.AddComponent<ParticleSystem>();
        system.Loop = false;
        system.Duration = 0.8f;
        system.MaxParticles = 32;
        system.Bursts.Add(new ParticleBurst(0f, 28));
        system.StartLifetime = new FloatRange(0.35f, 0.7f);
        system.StartSpeed = new FloatRange(1.5f, 3.5f);
        system.StartSize = new FloatRange(0.08f, 0.2f);
        system.StartColor = Droplet;
        system.Shape = EmitterShape.Sphere;
        // 1.6 * 0.45 = 0.72, so droplets start just inside the skin's 0.8.
        system.Radius = Diameter * 0.45f;
        system.SimulationSpace = SimulationSpace.World;
        system.StopAction = StopAction.Disable;
        system.SizeOverLifetime = EffectCurve.Linear(1f, 0.2f);
        // Inactive until other code switches it on; the Disable stop action turns it off again
        // once it has played.
        go.SetActive(false);
        return go;
    }
}
