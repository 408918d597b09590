namespace Game.Scripts.NPC;

/// <summary>Runs a callback after a wait, unless triggered first.</summary>
public interface IWait
{
    void Wait(Action? callback, float time);

    /// <summary>Ends the wait; its callback never runs.</summary>
    void Trigger();
}
