/*
 * Assembles the floating bar over a fish from interface parts and hands the parts that change to a
 * FishBar component. Build lays two groups over the same centre, a level badge with its padlock
 * and a catch-progress pill, and returns with the first active and the second switched off.
 * FishTemplate calls it while building a fish, with the fish's root as both parent and target.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Content.Interface;
using Game.Scripts.NPC.Fish.Systems;

namespace Game.Content.Templates.Fish;

/// <summary>
/// The bar over a fish: a round badge with the fish's level, green when the player can catch it and grey with a
/// padlock when not; while the fish is being caught, a short pill that drains in its place.
/// </summary>
public static class FishBarTemplate
{
    public static readonly Color UnlockedTint = Color.FromHex("#2FB66BFF");
    public static readonly Color LockedTint = Color.FromHex("#7D8794FF");
    public static readonly Color LockColor = Color.FromHex("#F5F7FAFF");
    public static readonly Color TrackColor = Color.FromHex("#0A121CB3");
    public static readonly Color ProgressColor = Color.FromHex("#FFD23FFF");

    public static readonly Sprite LockShackle = new("LockShackle", SpriteShape.Ring, thickness: 0.35f);

    /// <summary>Builds the bar under <paramref name="parent"/>, following <paramref name="target"/> at <paramref name="lift"/> above it.</summary>
    public static FishBar Build(Transform parent, Transform target, float lift)
    {
        var root = new GameObject("FishBar", parent).AddComponent<RectTransform>();
        root.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 64f));
        // The anchor places the bar by the target plus a world offset. For the largest look, 1.5
        // long, FishTemplate passes a lift of 0.45 * 1.5 + 0.25 = 0.925.
        var anchor = root.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = target;
        anchor.WorldOffset = new Vector3(0f, lift, 0f);
        anchor.MoveToLayerOnStart = true;
        var bar = root.GameObject.AddComponent<FishBar>();
        // Despite their names these two fields take colours: locked and unlocked badges share one
        // round sprite and differ by tint.
        bar._spriteLock = LockedTint;
        bar._spriteUnLock = UnlockedTint;

        var level = InterfaceKit.Stretched("Level", root.Transform);
        var badge = InterfaceKit.Rect("Badge", level.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(56f, 56f));
        bar._imageStateLock = InterfaceKit.AddImage(badge, InterfaceKit.Round, UnlockedTint);
        bar._textLevel = InterfaceKit.AddText(InterfaceKit.Stretched("Number", badge.Transform), "0", 34f, InterfaceKit.TextColor, bold: true);
        var padlock = InterfaceKit.Rect("Lock", level.Transform, new Vector2(0.5f), new Vector2(44f, -14f), new Vector2(28f, 34f));
        InterfaceKit.AddImage(InterfaceKit.Rect("Shackle", padlock.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(20f, 22f)), LockShackle, LockColor);
        InterfaceKit.AddImage(InterfaceKit.Rect("Case", padlock.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(28f, 20f)), InterfaceKit.Panel, LockColor);
        // Shackle and case both hang under this object, so switching it shows or hides the whole
        // padlock at once.
        bar._imageLock = padlock.GameObject;
        bar._contentLevel = level.GameObject;

        var progress = InterfaceKit.Rect("Progress", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(110f, 18f));
        InterfaceKit.AddImage(progress, InterfaceKit.Pill, TrackColor);
        var fill = InterfaceKit.AddImage(InterfaceKit.Stretched("Fill", progress.Transform), InterfaceKit.Pill, ProgressColor);
        // A filled image is cut off by FillAmount rather than resized, so the track behind keeps
        // its full width. At 0.25, for example, about 27 of the 110 units stay yellow.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        bar._imageProgress = fill;
        bar._contentProgress = progress.GameObject;
        progress.GameObject.SetActive(false);
        return bar;
    }
}
