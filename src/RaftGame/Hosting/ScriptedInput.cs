using Engine.Input;
using RaftGame.CommandLine;

namespace RaftGame.Hosting;

/// <summary>Plays an input script into a feed, frame by frame, turning its top-left pixels into the game's bottom-left ones.</summary>
internal sealed class ScriptedInput
{
    private readonly InputScript _script;

    public ScriptedInput(InputScript script) => _script = script;

    public bool HasKeys
    {
        get
        {
            foreach (var e in _script.Events)
                if (e.Action == InputScriptAction.Key) return true;
            return false;
        }
    }

    /// <summary>Queues the events of <paramref name="frame"/> for a window <paramref name="windowHeight"/> pixels high.</summary>
    public void Feed(int frame, InputFeed feed, int windowHeight)
    {
        var events = _script.EventsAt(frame);
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            var y = windowHeight - e.Y;
            switch (e.Action)
            {
                case InputScriptAction.Down: feed.PointerDown(e.X, y); break;
                case InputScriptAction.Move: feed.PointerMove(e.X, y); break;
                case InputScriptAction.Up: feed.PointerUp(e.X, y); break;
                case InputScriptAction.Key: feed.KeyTap(e.Key); break;
            }
        }
    }

    public static InputScript LoadFor(GameOptions options) =>
        options.InputFile is null ? InputScript.Empty : InputScript.Load(options.InputFile);
}
