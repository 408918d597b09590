namespace Engine.Input;

/// <summary>Held state and this frame's edges of every key, indexed by <see cref="Key"/>.</summary>
internal sealed class KeyStates
{
    public static readonly int Count = (int)Key.F12 + 1;

    public readonly bool[] Held = new bool[Count];
    public readonly bool[] Pressed = new bool[Count];
    public readonly bool[] Released = new bool[Count];

    public static bool IsValid(Key key) => key > Key.None && (int)key < Count;

    public void ClearEdges()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
    }
}
