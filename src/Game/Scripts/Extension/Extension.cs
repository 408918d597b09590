using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Game.Scripts.Extension;

/// <summary>Small helpers on random draws, transforms and scene objects.</summary>
public static class Extension
{
    /// <summary>True with probability <paramref name="chance"/> / <paramref name="options"/>.</summary>
    public static bool RandomBool(int chance, int options) => GameRandom.Range(0, options) < chance;

    /// <summary>The local scale; under a parent, the local scale minus the parent's local scale.</summary>
    public static Vector3 Scale(this Transform transform) =>
        transform.Parent is null ? transform.LocalScale : transform.LocalScale - transform.Parent.LocalScale;

    /// <summary>Adds a new T to <paramref name="go"/> and copies <paramref name="toAdd"/> into it.</summary>
    public static T? AddComponent<T>(this GameObject go, T toAdd) where T : Component, new() =>
        go.AddComponent<T>().GetCopyOf(toAdd);
}
