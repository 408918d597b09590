using Engine.Maths;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>Lights a set of shapes with an emission colour whose strength follows a curve, then puts their own emission back.</summary>
public sealed class FlashFeedback : Feedback
{
    private static readonly EffectCurve FadeOut = EffectCurve.Linear(1f, 0f);

    private ShapeRenderer[] _renderers = Array.Empty<ShapeRenderer>();
    private Color[] _saved = Array.Empty<Color>();

    /// <summary>The shapes that flash.</summary>
    public IReadOnlyList<ShapeRenderer> Renderers
    {
        get => _renderers;
        set
        {
            _renderers = value is null ? Array.Empty<ShapeRenderer>() : [.. value];
            _saved = new Color[_renderers.Length];
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The flash's strength over its duration; by default full at once, fading to nothing.</summary>
    public EffectCurve? Curve { get; set; }

    protected override void OnBegin()
    {
        for (var i = 0; i < _renderers.Length; i++) _saved[i] = _renderers[i].EmissionColor;
    }

    protected override void OnApply(float progress)
    {
        var strength = (Curve ?? FadeOut).Evaluate(progress);
        var flash = new Color(Color.R * strength, Color.G * strength, Color.B * strength, 0f);
        for (var i = 0; i < _renderers.Length; i++)
        {
            var own = _saved[i];
            _renderers[i].EmissionColor = new Color(own.R + flash.R, own.G + flash.G, own.B + flash.B, own.A);
        }
    }

    protected override void OnEnd()
    {
        for (var i = 0; i < _renderers.Length; i++)
        {
            if (!_renderers[i].IsDestroyed) _renderers[i].EmissionColor = _saved[i];
        }
    }
}
