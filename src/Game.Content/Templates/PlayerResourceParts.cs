using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using Game.Content.Interface;
using Game.Scripts.ResourceController.LocalPlayerResources;

namespace Game.Content.Templates;

/// <summary>
/// The carried-wood counter: a small log badge and "carried/capacity" above the health bar. Like the bar it is
/// built inside the player and moves onto the level's marker layer when the player starts.
/// </summary>
internal static class PlayerResourceParts
{
    public static readonly Color TextColor = Color.FromHex("#FFF4E0FF");
    public static readonly Color FailColor = Color.FromHex("#FF4D4DFF");

    /// <summary>Above the health bar, in reference units.</summary>
    public static readonly Vector2 CounterLift = new(0f, 110f);

    public static void Build(PlayerBuild player)
    {
        var root = new GameObject("CarriedResources", player.Root.Transform).AddComponent<RectTransform>();
        root.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(220f, 64f));
        var view = root.GameObject.AddComponent<PlayerResourceView>();
        view._group = root.GameObject.AddComponent<CanvasGroup>();
        view._group.BlocksRaycasts = false;
        view._group.Alpha = 0f;
        InterfaceKit.AddImage(root, InterfaceKit.Pill, PlayerHealthParts.TrackColor);
        var badge = InterfaceKit.Rect("Log", root.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(44f, 36f), new Vector2(0f, 0.5f));
        InterfaceKit.AddImage(badge, ResourceIconTemplates.WoodIcon, ResourceIconTemplates.WoodColor);
        var text = InterfaceKit.Rect("Count", root.Transform, new Vector2(0f, 0.5f), new Vector2(68f, 0f), new Vector2(140f, 56f), new Vector2(0f, 0.5f));
        view._textCountResource = InterfaceKit.AddText(text, "0/0", 40f, TextColor, bold: true, alignment: Alignment.MiddleLeft);
        view._durationShow = 0.3f;
        view._easeShow = Ease.OutQuad;
        view._durationFail = 0.12f;
        view._easeFail = Ease.Linear;
        view._colorFail = FailColor;
        var anchor = root.GameObject.AddComponent<WorldAnchor>();
        // Where the health bar stands (over the body's middle), lifted a little more on the screen.
        anchor.Target = player.Rig.Hips;
        anchor.WorldOffset = PlayerHealthParts.AboveBody;
        anchor.ScreenOffset = CounterLift;
        anchor.MoveToLayerOnStart = true;
        player.Player.PlayerResources = view;
    }
}
