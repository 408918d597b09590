using System.Numerics;
using Engine.Effects;
using Engine.Loop;
using Engine.Objects;

namespace Game.Scripts.NPC;

/// <summary>
/// The streak of a rifle shot: for a moment a bright line runs from the muzzle to the target, and the muzzle flash
/// shows. The shot itself hits at once; this only shows it.
/// </summary>
public sealed class RifleTracer : Component
{
    private float _timeLeft;

    /// <summary>The line drawn for each shot.</summary>
    public LineRenderer? Line { get; set; }

    /// <summary>Shown at the muzzle with each shot; may be absent.</summary>
    public GameObject? MuzzleFlash { get; set; }

    /// <summary>Seconds a shot stays on screen.</summary>
    public float Duration { get; set; } = 0.08f;

    /// <summary>True while a shot is on screen.</summary>
    public bool IsShowing => _timeLeft > 0f;

    public void Show(Vector3 from, Vector3 to)
    {
        _timeLeft = Duration;
        if (Line is not null)
        {
            Line.SetPosition(0, from);
            Line.SetPosition(1, to);
            Line.Enabled = true;
        }
        MuzzleFlash?.SetActive(true);
    }

    protected override void Awake() => Hide();

    protected override void Update()
    {
        if (_timeLeft <= 0f) return;
        _timeLeft -= Time.DeltaTime;
        if (_timeLeft <= 0f) Hide();
    }

    private void Hide()
    {
        _timeLeft = 0f;
        if (Line is not null) Line.Enabled = false;
        MuzzleFlash?.SetActive(false);
    }
}
