/*
 * Drives a feedback player through frames of 1/8 s and checks what its steps do to a shape's
 * emission, a transform and an outline, and that those end as they began. The constructor puts the
 * shape on one object and the player on another; a test then adds steps, starts the play and
 * advances the world.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Effects;

public sealed class FeedbackPlayerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine world exists before the first game
    /// object is created.
    /// </summary>
    private readonly EffectsWorld _world = new();
    private readonly GameObject _target = new("Target");
    private readonly FeedbackPlayer _player;
    private readonly ShapeRenderer _shape;

    public FeedbackPlayerTests()
    {
        _shape = _target.AddComponent<ShapeRenderer>();
        // A base that is not black lets the tests tell emission put back from emission merely
        // cleared.
        _shape.EmissionColor = new Color(0.1f, 0f, 0f);
        _player = new GameObject("Feedback").AddComponent<FeedbackPlayer>();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The constant curve keeps the flash at full strength, so a lit shape reads base plus white:
    /// 0.1 + 1 = 1.1 in red.
    /// </summary>
    private FlashFeedback Flash(float delay, float duration) => new()
    {
        Renderers = [_shape], Color = Color.White, Delay = delay, Duration = duration, Curve = EffectCurve.Constant(1f),
    };

    /// <summary>
    /// Frame 1 ends at 0.125 s, before the delay; frame 2 reaches 0.25 s and lights the shape;
    /// frame 5 (0.625 s) is still lit; frame 6 reaches 0.25 + 0.5 = 0.75 s and ends the play.
    /// </summary>
    [Fact]
    public void A_flash_lights_its_renderers_from_its_delay_for_its_duration_then_puts_their_emission_back()
    {
        _player.Feedbacks.Add(Flash(delay: 0.25f, duration: 0.5f));
        var completed = 0;
        _player.Completed += _ => completed++;

        _player.PlayFeedbacks();
        _world.Frames(1);
        Assert.Equal(new Color(0.1f, 0f, 0f), _shape.EmissionColor);

        _world.Frames(1);
        Assert.Equal(new Color(1.1f, 1f, 1f), _shape.EmissionColor);
        _world.Frames(3);
        Assert.True(_player.IsPlaying);
        Assert.Equal(new Color(1.1f, 1f, 1f), _shape.EmissionColor);

        _world.Frames(1);
        Assert.False(_player.IsPlaying);
        Assert.Equal(new Color(0.1f, 0f, 0f), _shape.EmissionColor);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_step_without_delay_shows_as_soon_as_the_play_starts()
    {
        _player.Feedbacks.Add(Flash(delay: 0f, duration: 0.5f));

        _player.PlayFeedbacks();

        Assert.Equal(new Color(1.1f, 1f, 1f), _shape.EmissionColor);
    }

    [Fact]
    public void Stopping_or_replaying_puts_back_what_the_steps_changed()
    {
        _target.Transform.LocalScale = new Vector3(2f);
        _target.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        _player.Feedbacks.Add(Flash(0f, 1f));
        _player.Feedbacks.Add(new ScalePunchFeedback { Target = _target.Transform, Duration = 1f, Punch = new Vector3(1f) });
        _player.Feedbacks.Add(new ShakeFeedback { Target = _target.Transform, Duration = 1f, Amplitude = new Vector3(0.5f) });
        _player.PlayFeedbacks();
        _world.Frames(2);
        Assert.NotEqual(new Vector3(2f), _target.Transform.LocalScale);
        Assert.NotEqual(new Vector3(1f, 2f, 3f), _target.Transform.LocalPosition);

        // Replaying in mid-play must restore first: if the second play took the punched scale or
        // shaken position as its base, the stop below would put back the wrong values.
        _player.PlayFeedbacks();
        _world.Frames(3);
        _player.StopFeedbacks();

        Assert.False(_player.IsPlaying);
        Assert.Equal(new Vector3(2f), _target.Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), _target.Transform.LocalPosition);
        Assert.Equal(new Color(0.1f, 0f, 0f), _shape.EmissionColor);
    }

    /// <summary>
    /// Two blinks in 1 s take 0.5 s each, half on and half off, which is two frames of each state.
    /// </summary>
    [Fact]
    public void An_outline_blinks_the_asked_number_of_times_and_ends_as_it_was()
    {
        var outline = _target.AddComponent<Outline>();
        outline.Enabled = false;
        _player.Feedbacks.Add(new OutlineBlinkFeedback { Outline = outline, Blinks = 2, Duration = 1f });

        var shown = new List<bool>();
        _player.PlayFeedbacks();
        for (var i = 0; i < 8; i++)
        {
            // Read before the frame runs, so the first sample shows the state right after the
            // start.
            shown.Add(outline.Enabled);
            _world.Frames(1);
        }

        Assert.Equal(new[] { true, true, false, false, true, true, false, false }, shown);
        Assert.False(outline.Enabled);
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void An_outline_blinker_blinks_over_its_duration_and_restores_the_outline()
    {
        var outline = _target.AddComponent<Outline>();
        var flicker = _target.AddComponent<OutlineBlinker>();

        flicker.Flicker(blinks: 4, duration: 1f);
        var offSeen = false;
        // Seven frames make 0.875 s, so the blinker is still running; the eighth reaches 1 s.
        for (var i = 0; i < 7; i++)
        {
            _world.Frames(1);
            offSeen |= !outline.Enabled;
        }
        Assert.True(flicker.IsFlickering);
        _world.Frames(1);

        Assert.True(offSeen);
        Assert.False(flicker.IsFlickering);
        Assert.True(outline.Enabled);
    }
}
