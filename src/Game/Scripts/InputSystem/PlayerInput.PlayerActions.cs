/*
 * Gives typed access to one action map and connects receiver objects to its actions. The struct
 * holds only a reference to its PlayerInput, so copies share the same actions and the same
 * receiver list. That list records who is hooked up, and adding or removing a receiver changes the
 * list and the event subscriptions together. Connecting a receiver does not enable the map; that
 * is a separate call.
 */
using Engine.Input.Actions;

public sealed partial class PlayerInput
{
    /// <summary>The map "Player" by its actions' names, and the receivers of their events.</summary>
    public readonly struct PlayerActions
    {
        private readonly PlayerInput _wrapper;

        /// <summary>
        /// A default value of this struct has no wrapper, and reading an action through it throws.
        /// </summary>
        public PlayerActions(PlayerInput wrapper) => _wrapper = wrapper;

        public InputAction TouchPosition => _wrapper._playerTouchPosition;

        public InputAction TouchDelta => _wrapper._playerTouchDelta;

        public InputAction Touch => _wrapper._playerTouch;

        public InputAction Move => _wrapper._playerMove;

        public InputAction Back => _wrapper._playerBack;

        public InputActionMap Get() => _wrapper._player;

        public bool enabled => Get().Enabled;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Routes every event of the five actions to <paramref name="instance"/>; adding one twice does nothing.</summary>
        public void AddCallbacks(IPlayerActions? instance)
        {
            if (instance is null || _wrapper._playerActionsCallbackInterfaces.Contains(instance)) return;
            _wrapper._playerActionsCallbackInterfaces.Add(instance);
            Subscribe(instance, add: true);
        }

        public void RemoveCallbacks(IPlayerActions instance)
        {
            // Unhooks only receivers found in the list, so an unknown one is ignored.
            if (_wrapper._playerActionsCallbackInterfaces.Remove(instance)) Subscribe(instance, add: false);
        }

        /// <summary>Makes <paramref name="instance"/> the only receiver (none for null).</summary>
        public void SetCallbacks(IPlayerActions? instance)
        {
            var receivers = _wrapper._playerActionsCallbackInterfaces;
            // Runs backwards because RemoveCallbacks shrinks this same list: with three receivers
            // it takes 2, 1, 0, while counting up would skip the one that moves into the freed
            // place.
            for (var i = receivers.Count - 1; i >= 0; i--) RemoveCallbacks(receivers[i]);
            AddCallbacks(instance);
        }

        public static implicit operator InputActionMap(PlayerActions set) => set.Get();

        private void Subscribe(IPlayerActions instance, bool add)
        {
            Hook(TouchPosition, instance.OnTouchPosition, add);
            Hook(TouchDelta, instance.OnTouchDelta, add);
            Hook(Touch, instance.OnTouch, add);
            Hook(Move, instance.OnMove, add);
            Hook(Back, instance.OnBack, add);
        }

        /// <summary>
        /// One handler gets all three phases, so a receiver must tell them apart by the context.
        /// Removal works with a newly made delegate because delegates are equal when their target
        /// and method match.
        /// </summary>
        private static void Hook(InputAction action, Action<InputAction.CallbackContext> handler, bool add)
        {
            if (add)
            {
                action.started += handler;
                action.performed += handler;
                action.canceled += handler;
            }
            else
            {
                action.started -= handler;
                action.performed -= handler;
                action.canceled -= handler;
            }
        }
    }
}
