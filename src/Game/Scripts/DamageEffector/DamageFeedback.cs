using Engine.Animation;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Scripts.DamageEffector;

/// <summary>
/// The hit flash of a creature: one material of its model (<see cref="_indexMaterial"/>: 0 is the renderer's own
/// shape, then the shapes below it in order) lights from black to <see cref="_colorDamage"/> along
/// <see cref="_animationCurve"/>. A new flash restarts from black at once.
/// </summary>
public sealed class DamageFeedback : Component
{
    private static readonly Color Black = new(0f, 0f, 0f, 1f);

    private readonly List<ShapeRenderer> _materials = new();
    private readonly Func<float> _getProgress;
    private readonly Action<float> _setProgress;
    private float _progress;
    private Tween _tween;
    private ShapeRenderer? _renderer;
    private ShapeRenderer? _flashing;

    public DamageFeedback()
    {
        _getProgress = () => _progress;
        _setProgress = SetProgress;
    }

    /// <summary>Seconds of one flash.</summary>
    public float _durationTween { get; set; } = 0.2f;

    /// <summary>For each point of the flash (0 to 1), the blend from black (0) to the damage colour (1).</summary>
    public AnimationCurve _animationCurve { get; set; } = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    /// <summary>Which material of the renderer flashes.</summary>
    public int _indexMaterial { get; set; }

    public Color _colorDamage { get; set; } = new(1f, 1f, 1f, 1f);

    /// <summary>The renderer that flashes; creatures set it when they show a model.</summary>
    public void SetRenderer(ShapeRenderer renderer) => _renderer = renderer;

    /// <summary>Plays the flash from black.</summary>
    public void TweenExecute()
    {
        _tween.Kill();
        _flashing = Material();
        if (_flashing is null) return;
        _progress = 0f;
        _flashing.EmissionColor = Black;
        _tween = Tween.To(_getProgress, _setProgress, 1f, _durationTween).SetEase(Ease.Linear);
    }

    protected override void OnDestroy() => _tween.Kill();

    private ShapeRenderer? Material()
    {
        if (!EngineObject.Exists(_renderer)) return null;
        if (_indexMaterial == 0) return _renderer;
        _materials.Clear();
        _renderer.GameObject.GetComponentsInChildren(_materials);
        return _indexMaterial > 0 && _indexMaterial < _materials.Count ? _materials[_indexMaterial] : null;
    }

    private void SetProgress(float progress)
    {
        _progress = progress;
        if (!EngineObject.Exists(_flashing)) return;
        _flashing.EmissionColor = Color.Lerp(Black, _colorDamage, _animationCurve.Evaluate(progress));
    }
}
