using System.Numerics;
using Engine.Effects;
using Engine.Maths;
using Engine.Objects;
using Game.Scripts.Core;

namespace Game.Content.Templates;

/// <summary>The player's water effects: a stream of bubbles for the deep and a pooled splash for the jump.</summary>
public static class PlayerEffects
{
    public const string BubblesName = "EffectBubbleWater";
    public const string SplashName = "SplashWater";

    private static readonly Color Foam = Color.FromHex("#E8F6FFFF");
    private static readonly Color Bubble = Color.FromHex("#CDEFFFC0");

    /// <summary>Bubbles rising from the swimmer's head; off until the swimmer is deep.</summary>
    public static GameObject Bubbles(Transform player)
    {
        var go = new GameObject(BubblesName, player);
        go.Transform.LocalPosition = new Vector3(0f, PlayerTemplate.Height * 0.9f, 0f);
        var system = go.AddComponent<ParticleSystem>();
        system.Loop = true;
        system.Duration = 1f;
        system.MaxParticles = 40;
        system.RateOverTime = 12f;
        system.StartLifetime = new FloatRange(0.8f, 1.4f);
        system.StartSpeed = new FloatRange(0.6f, 1.2f);
        system.StartSize = new FloatRange(0.06f, 0.16f);
        system.StartColor = Bubble;
        system.Shape = EmitterShape.Cone;
        system.ConeAngle = 15f;
        system.Radius = 0.15f;
        system.SimulationSpace = SimulationSpace.World;
        system.SizeOverLifetime = EffectCurve.Linear(1f, 0.4f);
        go.SetActive(false);
        return go;
    }

    /// <summary>A burst of foam thrown out from the surface and falling back; it switches itself off when done.</summary>
    public static Template<ParticleController> Splash() => new(SplashName, parent =>
    {
        var go = new GameObject(SplashName, parent);
        var system = go.AddComponent<ParticleSystem>();
        system.Loop = false;
        system.Duration = 1f;
        system.MaxParticles = 48;
        system.Bursts.Add(new ParticleBurst(0f, 40));
        system.StartLifetime = new FloatRange(0.5f, 0.9f);
        system.StartSpeed = new FloatRange(2f, 4.5f);
        system.StartSize = new FloatRange(0.1f, 0.25f);
        system.StartColor = Foam;
        // Flying out every way, so the burst reads the same whichever way the splash object is turned.
        system.Shape = EmitterShape.Sphere;
        system.Radius = 0.3f;
        system.GravityModifier = 1f;
        system.SimulationSpace = SimulationSpace.World;
        system.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Foam, 0f), new GradientColorKey(Foam, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        var controller = go.AddComponent<ParticleController>();
        controller.Particles = [system];
        return go;
    });
}
