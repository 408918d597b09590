using System.Numerics;
using Engine.Maths;
using Engine.UI;
using Game.Scripts.UI.WindowManager.Windows;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Scenes;

/// <summary>
/// The intro's sail invitation: a pulsing sail button near the bottom of the screen, a cursor that moves onto it and
/// taps, a tap ring, and a full-screen fade that starts clear. The day strip and the resource counters go when
/// the raft sets off.
/// </summary>
public static class LevelIntroTutorial
{
    private static readonly Vector2 SailButtonPosition = new(0f, 520f);
    private static readonly Vector2 CursorStart = new(260f, 300f);
    private const float InvitationDelay = 0.4f;

    public static IntroTutorialParts Build(LevelBuild level, InterfaceParts ui, RaftParts raft)
    {
        var canvas = ui.Canvas.Transform;
        var root = Stretched("IntroTutorial", canvas);
        // Over the HUD and the counters, under the modal windows.
        root.Transform.SetSiblingIndex(Math.Max(ui.ResourceIcons.Transform.GetSiblingIndex(), ui.Counters.Transform.GetSiblingIndex()) + 1);

        var sail = TextButton("SailButton", root.Transform, new Vector2(0.5f, 0f), SailButtonPosition, new Vector2(520f, 170f), "SET SAIL", Confirm);
        var sailRect = sail.GameObject.GetComponent<RectTransform>()!;

        var tap = TapCursor.Build(root.Transform, "", SailButtonPosition + new Vector2(40f, -40f), CursorStart);

        var fade = Stretched("Fade", root.Transform);
        var fadeImage = AddImage(fade, Plain, new Color(0f, 0f, 0f, 0f));
        fadeImage.RaycastTarget = false;

        var tutorial = root.GameObject.AddComponent<MonoTutorialZero>();
        tutorial._raft = raft.Raft.Transform;
        tutorial._background = fadeImage;
        tutorial._cursor = tap.Cursor;
        tutorial._sailButtonRect = sailRect;
        tutorial.cursorParticle = tap.Ring.GameObject;
        tutorial.effectPosition = tap.TapPoint.Transform;
        tutorial._disabledObjects = ui.Windows
            .Where(w => w is WindowDayProgress or WindowResources)
            .Select(w => w.GameObject)
            .ToArray();

        // The scene's wiring: the invitation starts a moment after the level appears.
        root.GameObject.AddComponent<DelayedCall>().Set(InvitationDelay, tutorial.PerformButtonAnimation);
        return new IntroTutorialParts(tutorial, sail);
    }
}
