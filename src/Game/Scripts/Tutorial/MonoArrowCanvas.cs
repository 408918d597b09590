using System.Numerics;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A bobbing arrow that points at something in the world: it fades in, then moves back and forth along its own
/// down direction by <see cref="amplitude"/>, from its first frame and every time it is shown again.
/// </summary>
public sealed class MonoArrowCanvas : Component
{
    /// <summary>Seconds of one bob.</summary>
    public float duration { get; set; } = 0.6f;

    /// <summary>How far the arrow bobs, in interface units.</summary>
    public float amplitude { get; set; } = 30f;

    public RectTransform? arrowImage { get; set; }

    public CanvasGroup? _canvasGroup { get; set; }

    public Ease _ease { get; set; } = Ease.InOutSine;

    /// <summary>A label beside the arrow.</summary>
    public Text? ArrowText { get; set; }

    /// <summary>The label's own element when it is not inside the arrow's; it shows and hides with the arrow.</summary>
    public GameObject? Caption { get; set; }

    private Tween _sequence;
    private bool _started;

    /// <summary>Puts the arrow over a world point: its anchor follows that point when it has one.</summary>
    public void PlaceAt(Vector3 worldPosition)
    {
        var anchor = GetComponent<WorldAnchor>();
        if (anchor?.Target is { } target) target.Position = worldPosition;
        else Transform.Position = worldPosition;
    }

    protected override void Start()
    {
        _started = true;
        Play();
    }

    protected override void OnEnable()
    {
        ShowCaption(true);
        if (_started) Play();
    }

    protected override void OnDisable()
    {
        _sequence.Kill();
        ShowCaption(false);
    }

    private void ShowCaption(bool shown)
    {
        if (EngineObject.Exists(Caption)) Caption.SetActive(shown);
    }

    private void Play()
    {
        _sequence.Kill();
        if (arrowImage is null) return;
        arrowImage.AnchoredPosition = Vector2.Zero;
        // Along the arrow's own down direction: its turn in the plane of the screen decides it.
        var turn = arrowImage.Transform.LocalEulerAngles.Z * MathF.PI / 180f;
        var down = new Vector2(MathF.Sin(turn), -MathF.Cos(turn));
        _sequence = Tween.Sequence();
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = 0f;
            _sequence.Append(_canvasGroup.DoFade(1f, 0.5f));
        }
        _sequence.Append(arrowImage.DoAnchorPos(down * amplitude, duration).SetEase(_ease).SetLoops(int.MaxValue, LoopType.Yoyo));
    }
}
