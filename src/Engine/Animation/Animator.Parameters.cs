/*
 * Keeps the animator's parameter values in a dictionary keyed by the hash of each name; the
 * overloads that take a name hash it and forward. A setter adds a missing entry, so a parameter
 * need not be declared by the controller. The state machine reads the values through Parameter
 * when it tests transitions and clears triggers through Consume when it takes one. Assigning
 * Controller calls ResetParameters, which discards the current values.
 */
using System.Runtime.InteropServices;

namespace Engine.Animation;

public sealed partial class Animator
{
    private readonly Dictionary<int, AnimatorParameter> _parameters = new();

    public void SetFloat(int hash, float value)
    {
        // The reference points into the dictionary's own storage, so the writes below change the
        // stored entry without a second lookup. It must not be kept across an add or remove.
        ref var p = ref CollectionsMarshal.GetValueRefOrAddDefault(_parameters, hash, out _);
        p.Type = AnimatorParameterType.Float;
        p.Float = value;
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    /// <summary>The parameter as a number; 0 when unknown.</summary>
    public float GetFloat(int hash) => _parameters.TryGetValue(hash, out var p) ? p.Number : 0f;

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public void SetInteger(int hash, int value)
    {
        ref var p = ref CollectionsMarshal.GetValueRefOrAddDefault(_parameters, hash, out _);
        p.Type = AnimatorParameterType.Integer;
        p.Integer = value;
    }

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    /// <summary>
    /// A stored integer is returned as it is; other types go through Number, and the cast drops the
    /// fraction, so 2.9 gives 2.
    /// </summary>
    public int GetInteger(int hash) =>
        !_parameters.TryGetValue(hash, out var p) ? 0 : p.Type == AnimatorParameterType.Integer ? p.Integer : (int)p.Number;

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public void SetBool(int hash, bool value)
    {
        ref var p = ref CollectionsMarshal.GetValueRefOrAddDefault(_parameters, hash, out _);
        p.Type = AnimatorParameterType.Bool;
        p.Flag = value;
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    /// <summary>True for a true bool or a set trigger.</summary>
    public bool GetBool(int hash) => _parameters.TryGetValue(hash, out var p) && p.Flag;

    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(int hash)
    {
        ref var p = ref CollectionsMarshal.GetValueRefOrAddDefault(_parameters, hash, out _);
        p.Type = AnimatorParameterType.Trigger;
        p.Flag = true;
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void ResetTrigger(int hash)
    {
        // This lookup adds nothing, so resetting an unknown trigger leaves HasParameter false.
        ref var p = ref CollectionsMarshal.GetValueRefOrNullRef(_parameters, hash);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref p)) p.Flag = false;
    }

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>Whether the parameter has been declared or set.</summary>
    public bool HasParameter(int hash) => _parameters.ContainsKey(hash);

    /// <summary>Back to the controller's declared parameters, in the table the animator already has.</summary>
    private void ResetParameters(AnimatorController? controller)
    {
        _parameters.Clear();
        if (controller is null) return;
        _parameters.EnsureCapacity(controller.Parameters.Count);
        // Parameters are values, so each animator changes its own copies and the shared controller
        // keeps its defaults.
        foreach (var (hash, parameter) in controller.Parameters) _parameters.Add(hash, parameter);
    }

    /// <summary>
    /// An unknown hash gives a default parameter, so conditions can be tested without a check for
    /// presence.
    /// </summary>
    private AnimatorParameter Parameter(int hash) => _parameters.TryGetValue(hash, out var p) ? p : default;

    private void Consume(int hash)
    {
        ref var p = ref CollectionsMarshal.GetValueRefOrNullRef(_parameters, hash);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref p)) p.Flag = false;
    }
}
