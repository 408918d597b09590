using Engine.Input.Actions;

public sealed partial class PlayerInput
{
    /// <summary>A receiver of every event of the map "Player", one method per action.</summary>
    public interface IPlayerActions
    {
        void OnTouchPosition(InputAction.CallbackContext context);

        void OnTouchDelta(InputAction.CallbackContext context);

        void OnTouch(InputAction.CallbackContext context);

        void OnMove(InputAction.CallbackContext context);

        void OnBack(InputAction.CallbackContext context);
    }
}
