/*
 * Runs the animator's state machine. Evaluate calls StepStates once per update, which advances the
 * playing times, raises the clip events that were passed and, outside a cross-fade, looks for a
 * transition to take. _current is the state playing and _next the one being faded into; a null
 * _next.State means no fade. Play and CrossFade change the same fields and may be called from
 * event handlers. SamplePose later reads both playbacks and TransitionProgress to blend the pose.
 */
using Engine.Logging;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Bounds the event work after a very long step. The last pass is included, so up to nine are
    /// walked: a step from 0.5 to 20.5 in a one-second loop covers passes 0 to 8.
    /// </summary>
    private const int MaxLoopsPerStep = 8;

    private StatePlayback _current;
    private StatePlayback _next;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>True while cross-fading from the current state into the next.</summary>
    public bool IsInTransition => _next.State is not null;

    /// <summary>Weight of the next state in the running cross-fade, 0 to 1; 0 when not in a transition.</summary>
    public float TransitionProgress =>
        _next.State is null ? 0f : _fadeDuration <= 0f ? 1f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);

    /// <summary>The state playing (during a cross-fade, the one being left).</summary>
    public AnimatorStateInfo GetCurrentStateInfo() => Info(_current);

    /// <summary>The state being faded into; invalid when not in a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo() => Info(_next);

    /// <summary>Switches to a state at once, from <paramref name="normalizedTime"/> of it.</summary>
    public void Play(int stateHash, float normalizedTime = 0f)
    {
        var state = FindStateOrWarn(stateHash, null);
        if (state is null) return;
        // Playback times are in seconds, so 0.5 of a two-second clip starts at 1.
        _current = new StatePlayback(state, normalizedTime * state.Clip.Length);
        // Dropping the next state ends a running fade, which would otherwise go on and replace the
        // state just set.
        _next = default;
    }

    public void Play(string stateName, float normalizedTime = 0f)
    {
        // Looked up here first so that a warning can show the name; the hash overload only has the
        // number.
        var state = FindStateOrWarn(StringToHash(stateName), stateName);
        if (state is not null) Play(state.NameHash, normalizedTime);
    }

    /// <summary>Fades from what plays now into a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(int stateHash, float duration)
    {
        var state = FindStateOrWarn(stateHash, null);
        if (state is null) return;
        // With no current state there is nothing to fade from, and StepStates returns before it
        // would advance a fade.
        if (_current.State is null || duration <= 0f)
        {
            Play(stateHash);
            return;
        }
        StartFade(state, duration);
    }

    public void CrossFade(string stateName, float duration)
    {
        var state = FindStateOrWarn(StringToHash(stateName), stateName);
        if (state is not null) CrossFade(state.NameHash, duration);
    }

    private void StartFade(AnimatorState destination, float duration)
    {
        // A fade started during a fade continues from the state being faded into.
        if (_next.State is not null) _current = _next;
        _next = new StatePlayback(destination, 0f);
        _fadeElapsed = 0f;
        _fadeDuration = duration;
    }

    /// <summary>
    /// The delta already includes Speed, which Evaluate multiplies in; SpeedOf adds only the
    /// state's own factor.
    /// </summary>
    private void StepStates(float delta)
    {
        if (_current.State is null) return;
        var from = _current.Time;
        // A playback's first step also counts an event lying exactly on its start time, which
        // later steps leave out because the step before has raised it.
        var fresh = !_current.Advanced;
        _current.Time += delta * SpeedOf(_current.State);
        _current.Advanced = true;
        if (_next.State is not null)
        {
            // The state being left is silent: only the state faded into raises its events.
            var nextFrom = _next.Time;
            var nextFresh = !_next.Advanced;
            _next.Time += delta * SpeedOf(_next.State);
            _next.Advanced = true;
            FireEvents(_next.State.Clip, nextFrom, _next.Time, nextFresh);
            _fadeElapsed += delta;
            if (_fadeElapsed >= _fadeDuration)
            {
                // The whole playback moves over, so the clip carries on from its time and its
                // first events are not raised again. Transitions are not tested until the next
                // step.
                _current = _next;
                _next = default;
            }
            return;
        }
        var state = _current.State;
        FireEvents(state.Clip, from, _current.Time, fresh);
        if (IsDestroyed || _current.State != state || _next.State is not null) return; // an event handler took over
        // Times are not wrapped at the clip's end, so the normalized time counts passes: 3 seconds
        // into a two-second loop is 1.5. AnimationClip keeps Length above zero, so the division
        // holds.
        TryTransitions(from / state.Clip.Length, _current.NormalizedTime);
    }

    /// <summary>
    /// Hash 0 means no speed parameter. A parameter that was never set reads as 0 and holds the
    /// state still.
    /// </summary>
    private float SpeedOf(AnimatorState state) =>
        state.SpeedParameterHash == 0 ? state.Speed : state.Speed * GetFloat(state.SpeedParameterHash);

    private void TryTransitions(float fromNormalized, float toNormalized)
    {
        var controller = _controller;
        if (controller is null) return;
        // Transitions from any state come before the state's own, and in each list the first one
        // allowed wins, so list order is priority. At most one is taken per step.
        var any = controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this a condition that stays true would restart the state at every step.
            if (t.Destination == _current.State && !t.CanTransitionToSelf) continue;
            if (Allows(t, fromNormalized, toNormalized)) { Take(t); return; }
        }
        var own = _current.State!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Allows(own[i], fromNormalized, toNormalized)) { Take(own[i]); return; }
    }

    /// <summary>
    /// Exit time and conditions must all agree; a transition with neither is allowed at once.
    /// Nothing is consumed here, so a refused transition leaves its triggers set.
    /// </summary>
    private bool Allows(AnimatorTransition t, float fromNormalized, float toNormalized)
    {
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime, fromNormalized, toNormalized, _current.State!.Clip.IsLooping)) return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(Parameter(conditions[i].ParameterHash))) return false;
        return true;
    }

    /// <summary>
    /// With exit time 0.75 in a loop, a step from 1.70 to 1.80 passes it, since the floors of 0.95
    /// and 1.05 differ; the step from 1.80 to 1.90 does not. If a condition fails in that step, the
    /// transition waits for the next pass. An exit time above 1 counts passes from the start and
    /// stays reached.
    /// </summary>
    private static bool ExitTimeReached(float exitTime, float from, float to, bool looping)
    {
        if (!looping || exitTime > 1f) return to >= exitTime;
        if (exitTime <= 0f) return true;
        // In a loop the exit time comes round once per pass: taken in the frame the time passes it.
        return to >= exitTime && MathF.Floor(to - exitTime) > MathF.Floor(from - exitTime);
    }

    /// <summary>
    /// Triggers are cleared only for the transition taken, so one trigger does not drive a second
    /// transition later.
    /// </summary>
    private void Take(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Consumes(Parameter(conditions[i].ParameterHash))) Consume(conditions[i].ParameterHash);
        if (t.Duration <= 0f) _current = new StatePlayback(t.Destination, 0f);
        else StartFade(t.Destination, t.Duration);
    }

    /// <summary>
    /// Raises the events after from and up to and including to, so steps that meet at an event's
    /// time raise it once. A fresh playback includes from as well, even when the step has no
    /// length; otherwise a step that stands still or runs backward raises nothing.
    /// </summary>
    private void FireEvents(AnimationClip clip, float from, float to, bool fresh)
    {
        var events = clip.Events;
        if (events.Count == 0 || (to <= from && !fresh)) return;
        var length = clip.Length;
        if (!clip.IsLooping)
        {
            // Time keeps growing after a clip that does not loop has ended, so later steps stop
            // here. A playback started exactly at the end still raises an event placed there.
            if (from > length || (from == length && !fresh)) return;
            var end = MathF.Min(to, length);
            for (var i = 0; i < events.Count; i++)
            {
                var time = events[i].Time;
                if ((time > from || (fresh && time >= from)) && time <= end) RaiseClipEvent(events[i].Name);
            }
            return;
        }
        // Each pass shifts the events by whole lengths. In a one-second loop, a step from 2.3 to
        // 4.1 walks passes 2 to 4, and an event at 0.2 is raised only at 3.2.
        var firstPass = (int)MathF.Floor(from / length);
        var lastPass = Math.Min((int)MathF.Floor(to / length), firstPass + MaxLoopsPerStep);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var start = pass * length;
            for (var i = 0; i < events.Count; i++)
            {
                var time = start + events[i].Time;
                if ((time > from || (fresh && time >= from)) && time <= to) RaiseClipEvent(events[i].Name);
            }
        }
    }

    private AnimatorStateInfo Info(in StatePlayback playback)
    {
        var state = playback.State;
        return state is null
            ? default
            : new AnimatorStateInfo(state.NameHash, playback.NormalizedTime, state.Clip.Length, Speed * SpeedOf(state), state.Clip.IsLooping);
    }

    /// <summary>
    /// Returns null after a warning, also when no controller is set; callers then leave the
    /// playback unchanged. The name serves only the message.
    /// </summary>
    private AnimatorState? FindStateOrWarn(int hash, string? name)
    {
        var state = _controller?.FindState(hash);
        if (state is null) GameObject.World.Log.Warning($"Animator on '{GameObject.Name}' has no state {name ?? hash.ToString()}.");
        return state;
    }
}
