public sealed partial class PlayerInput
{
    /// <summary>The actions of the game: pointer position, delta and press for touch and mouse, the keyboard's move keys, and back.</summary>
    internal const string AssetJson = """
    {
      "name": "PlayerInput",
      "maps": [
        {
          "name": "Player",
          "actions": [
            { "name": "TouchPosition", "type": "PassThrough", "expectedControlType": "Vector2", "interactions": "", "processors": "", "initialStateCheck": false },
            { "name": "TouchDelta", "type": "PassThrough", "expectedControlType": "Vector2", "interactions": "", "processors": "", "initialStateCheck": false },
            { "name": "Touch", "type": "Button", "expectedControlType": "Button", "interactions": "Press(behavior=2)", "processors": "", "initialStateCheck": false },
            { "name": "Move", "type": "Value", "expectedControlType": "Button", "interactions": "", "processors": "", "initialStateCheck": true },
            { "name": "Back", "type": "Button", "expectedControlType": "Button", "interactions": "Press", "processors": "", "initialStateCheck": false }
          ],
          "bindings": [
            { "name": "", "path": "<Touchscreen>/primaryTouch/position", "interactions": "", "processors": "", "groups": "Touch", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false },
            { "name": "", "path": "<Mouse>/position", "interactions": "", "processors": "", "groups": "Keyboard", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false },
            { "name": "", "path": "<Touchscreen>/primaryTouch/press", "interactions": "", "processors": "", "groups": "Touch", "action": "Touch", "isComposite": false, "isPartOfComposite": false },
            { "name": "", "path": "<Mouse>/press", "interactions": "", "processors": "", "groups": "Keyboard", "action": "Touch", "isComposite": false, "isPartOfComposite": false },
            { "name": "2D Vector", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": true, "isPartOfComposite": false },
            { "name": "up", "path": "<Keyboard>/#(W)", "interactions": "", "processors": "", "groups": "Keyboard", "action": "Move", "isComposite": false, "isPartOfComposite": true },
            { "name": "down", "path": "<Keyboard>/#(S)", "interactions": "", "processors": "", "groups": "Keyboard", "action": "Move", "isComposite": false, "isPartOfComposite": true },
            { "name": "left", "path": "<Keyboard>/#(A)", "interactions": "", "processors": "", "groups": "Keyboard", "action": "Move", "isComposite": false, "isPartOfComposite": true },
            { "name": "right", "path": "<Keyboard>/#(D)", "interactions": "", "processors": "", "groups": "Keyboard", "action": "Move", "isComposite": false, "isPartOfComposite": true },
            { "name": "", "path": "<Touchscreen>/primaryTouch/delta", "interactions": "", "processors": "", "groups": "Touch", "action": "TouchDelta", "isComposite": false, "isPartOfComposite": false },
            { "name": "", "path": "<Mouse>/delta", "interactions": "", "processors": "", "groups": "Keyboard", "action": "TouchDelta", "isComposite": false, "isPartOfComposite": false },
            { "name": "", "path": "<Keyboard>/escape", "interactions": "", "processors": "", "groups": "Touch;Keyboard", "action": "Back", "isComposite": false, "isPartOfComposite": false }
          ]
        }
      ],
      "controlSchemes": [
        { "name": "Touch", "bindingGroup": "Touch", "devices": [ { "devicePath": "<Touchscreen>", "isOptional": false } ] },
        { "name": "Keyboard", "bindingGroup": "Keyboard", "devices": [ { "devicePath": "<Keyboard>", "isOptional": false } ] }
      ]
    }
    """;
}
