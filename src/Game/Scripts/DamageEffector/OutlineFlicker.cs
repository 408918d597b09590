using System.Collections;
using Engine.Effects;
using Engine.Maths;
using Engine.Objects;
using Engine.Tasks;

namespace Game.Scripts.DamageEffector;

/// <summary>
/// Recolours an outline to the flick colour for <see cref="_countFlick"/> waits of <see cref="_durationFlick"/>
/// seconds of game time, then back to the colour it had when this component was created.
/// </summary>
public sealed class OutlineFlicker : Component
{
    private WaitForSeconds? _duration;
    private Coroutine? _coroutine;
    private Color _defaultColor;

    /// <summary>The outline whose colour flickers.</summary>
    public Outline? _outline { get; set; }

    public Color _colorFlick { get; set; } = Color.White;

    public int _countFlick { get; set; }

    /// <summary>Seconds of one flick.</summary>
    public float _durationFlick { get; set; }

    /// <summary>The outline's colour before any flick.</summary>
    public Color DefaultColor => _defaultColor;

    /// <summary>Starts the flicker again from its first flick.</summary>
    public void PlayEffect()
    {
        if (_coroutine is not null) StopCoroutine(_coroutine);
        _coroutine = StartCoroutine(Flicker());
    }

    protected override void Awake()
    {
        _duration = new WaitForSeconds(_durationFlick);
        if (_outline is not null) _defaultColor = _outline.Color;
    }

    private IEnumerator Flicker()
    {
        for (var i = 0; i < _countFlick; i++)
        {
            SetColor(_colorFlick);
            yield return _duration;
            SetColor(_defaultColor);
        }
    }

    private void SetColor(Color color)
    {
        if (EngineObject.Exists(_outline)) _outline.Color = color;
    }
}
