namespace Game.Scripts.NPC;

/// <summary>Something a crew member may do in its Action state.</summary>
public interface IAction
{
    void ActionExecute();
}
