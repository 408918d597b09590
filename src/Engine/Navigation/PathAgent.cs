using System.Numerics;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Navigation;

/// <summary>
/// One walker's path requests. <see cref="Request"/> only queues the request; the surface answers it later, after
/// every LateUpdate of the frame, and hands the waypoints to every receiver on the agent's list, whoever asked. A
/// newer request made before the answer replaces the older one. Each answer comes in a list other than the
/// previous answer's: the agent takes a list back (and refills it) at the answer after next, so a receiver keeps
/// the list it was handed until the next answer arrives, and swimming allocates nothing.
/// </summary>
public sealed class PathAgent : Component
{
    private readonly List<Action<List<Vector3>>> _receivers = new(2);
    private readonly List<Vector3>[] _lists = { new(16), new(16) };
    private int _nextList;
    private bool _warnedNoSurface;

    /// <summary>The surface that answers this agent's requests.</summary>
    public NavigationSurface? Surface { get; set; }

    /// <summary>True from a request until its answer.</summary>
    public bool HasPendingRequest { get; private set; }

    public Vector3 RequestedStart { get; private set; }

    public Vector3 RequestedEnd { get; private set; }

    /// <summary>Answers delivered so far.</summary>
    public int CompletedPaths { get; private set; }

    public int ReceiverCount => _receivers.Count;

    /// <summary>Adds a receiver of every completed path.</summary>
    public void AddReceiver(Action<List<Vector3>> receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        _receivers.Add(receiver);
    }

    public void RemoveReceiver(Action<List<Vector3>> receiver) => _receivers.Remove(receiver);

    /// <summary>Asks for a path from <paramref name="start"/> to <paramref name="end"/>, answered at the surface's next pass.</summary>
    public void Request(Vector3 start, Vector3 end)
    {
        RequestedStart = start;
        RequestedEnd = end;
        if (Surface is null || !Exists(Surface))
        {
            if (!_warnedNoSurface) GameObject.World.Log.Warning($"{Name}: a path was asked for, but the agent has no navigation surface; it stays unanswered.");
            _warnedNoSurface = true;
            return;
        }
        HasPendingRequest = true;
        Surface.Enqueue(this);
    }

    /// <summary>Finds the pending path and hands it to the receivers on the list as it stands now.</summary>
    internal void Complete(PathSearch search)
    {
        if (!HasPendingRequest) return;
        HasPendingRequest = false;
        var list = _lists[_nextList];
        _nextList ^= 1;
        search.FindPath(RequestedStart, RequestedEnd, list);
        CompletedPaths++;
        var count = _receivers.Count;
        for (var i = 0; i < count && i < _receivers.Count; i++) _receivers[i](list);
    }
}
