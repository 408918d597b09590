namespace Engine.Input.Actions;

public sealed partial class InputAction
{
    /// <summary>What an action's event hands its listeners: the action, the phase, and its value at that moment.</summary>
    public readonly struct CallbackContext
    {
        internal CallbackContext(InputAction action, InputActionPhase phase)
        {
            Action = action;
            Phase = phase;
        }

        public InputAction Action { get; }

        public InputActionPhase Phase { get; }

        public bool Started => Phase == InputActionPhase.Started;

        public bool Performed => Phase == InputActionPhase.Performed;

        public bool Canceled => Phase == InputActionPhase.Canceled;

        /// <summary>The action's value as the event is raised (0 for a release).</summary>
        public T ReadValue<T>() where T : struct => Action.ReadValue<T>();

        public override string ToString() => $"{Action} {Phase}";
    }
}
