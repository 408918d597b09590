/*
 * Turns the reads of the resolved sources into the action's value, phase, edge flags and events.
 * Evaluate clears the flags, then runs the routine for the action's type. The routines store the
 * new value before raising an event, so a listener that calls ReadValue sees the current one. A
 * listener may disable the action, so Enabled is tested again before further events or phase
 * changes.
 */
using System.Numerics;

namespace Engine.Input.Actions;

public sealed partial class InputAction
{
    /// <summary>One evaluation from the devices' latched state; called once per frame by the updater.</summary>
    internal void Evaluate(InputDevices devices)
    {
        _pressedThisFrame = _releasedThisFrame = false;
        switch (Type)
        {
            case InputActionType.Button: EvaluateButton(devices); break;
            case InputActionType.Value: EvaluateValue(devices); break;
            default: EvaluatePassThrough(devices); break;
        }
    }

    private void EvaluateButton(InputDevices devices)
    {
        bool pressed = false, released = false, held = false;
        for (var i = 0; i < _sources.Length; i++)
        {
            pressed |= _sources[i].WasPressed(devices);
            released |= _sources[i].WasReleased(devices);
            held |= _sources[i].IsHeld(devices);
        }
        // A button held since last frame that shows both edges came up and went down again; one at rest went down and up.
        if (_held && released) ButtonUp();
        // Needs _held to be false, so pressing a second bound button while the first stays down
        // raises nothing.
        if (Enabled && !_held && pressed) ButtonDown();
        if (Enabled && _held && !held) ButtonUp();
    }

    private void ButtonDown()
    {
        _held = true;
        _pressedThisFrame = true;
        _value = Vector2.UnitX;
        Raise(started, InputActionPhase.Started);
        if (Enabled && Press != PressBehavior.ReleaseOnly) Raise(performed, InputActionPhase.Performed);
    }

    private void ButtonUp()
    {
        _held = false;
        _releasedThisFrame = true;
        _value = Vector2.Zero;
        if (Press != PressBehavior.PressOnly) Raise(performed, InputActionPhase.Performed);
        // If a performed listener disabled the action, Disable has already raised canceled and set
        // the Disabled phase; these tests avoid a second canceled and keep that phase.
        if (Enabled) Raise(canceled, InputActionPhase.Canceled);
        if (Enabled) Phase = InputActionPhase.Waiting;
    }

    private void EvaluateValue(InputDevices devices)
    {
        var best = Vector2.Zero;
        var bestLength = 0f;
        for (var i = 0; i < _sources.Length; i++)
        {
            _pressedThisFrame |= _sources[i].WasPressed(devices);
            _releasedThisFrame |= _sources[i].WasReleased(devices);
            var v = _sources[i].Read(devices);
            var length = v.LengthSquared();
            // The longest read wins, and the strict comparison keeps the earlier source on a tie:
            // (0.5, 0) before (0, 0.5) yields (0.5, 0).
            if (length > bestLength) { best = v; bestLength = length; }
        }
        var wasActive = _value != Vector2.Zero;
        var changed = best != _value;
        _value = best;
        // From rest, a read of (0.3, 0) raises started and performed; moving on to (0.6, 0) raises
        // performed only; returning to zero raises canceled.
        if (!wasActive && bestLength > 0f)
        {
            Raise(started, InputActionPhase.Started);
            if (Enabled) Raise(performed, InputActionPhase.Performed);
        }
        else if (wasActive && bestLength > 0f && changed) Raise(performed, InputActionPhase.Performed);
        else if (wasActive && bestLength == 0f)
        {
            Raise(canceled, InputActionPhase.Canceled);
            if (Enabled) Phase = InputActionPhase.Waiting;
        }
    }

    private void EvaluatePassThrough(InputDevices devices)
    {
        var value = _value;
        var changed = false;
        for (var i = 0; i < _sources.Length; i++)
        {
            _pressedThisFrame |= _sources[i].WasPressed(devices);
            _releasedThisFrame |= _sources[i].WasReleased(devices);
            var v = _sources[i].Read(devices);
            if (v == _lastReads[i]) continue;
            // The control that changed last drives the value.
            _lastReads[i] = v;
            value = v;
            changed = true;
        }
        // A source may change to the value the action already has, for instance when a second
        // control reaches (1, 0) after the first; its read is remembered but no event is raised.
        if (!changed || value == _value) return;
        _value = value;
        Raise(performed, InputActionPhase.Performed);
    }

    /// <summary>
    /// Takes the present reads as the baseline, so a control already away from rest when the action
    /// is enabled or its sources are replaced does not count as a change.
    /// </summary>
    private void SnapshotPassThrough(InputDevices devices)
    {
        if (Type != InputActionType.PassThrough) return;
        for (var i = 0; i < _sources.Length; i++) _lastReads[i] = _sources[i].Read(devices);
        if (_sources.Length > 0) _value = _lastReads[0];
    }
}
