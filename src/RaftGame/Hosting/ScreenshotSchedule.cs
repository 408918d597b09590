using Engine.Logging;
using Engine.Raylib;
using RaftGame.CommandLine;

namespace RaftGame.Hosting;

/// <summary>The --screenshot requests of a window run, taken once each when their frame has been shown.</summary>
internal sealed class ScreenshotSchedule
{
    private readonly List<ScreenshotRequest> _pending;

    public ScreenshotSchedule(IReadOnlyList<ScreenshotRequest> requests) => _pending = new List<ScreenshotRequest>(requests);

    /// <summary>Saves every shot asked for frames up to <paramref name="frame"/>, which the window now shows.</summary>
    public void TakeDue(int frame)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var shot = _pending[i];
            if (shot.Frame > frame) continue;
            _pending.RemoveAt(i--);
            try
            {
                if (RaylibScreenshot.Save(shot.Path)) Log.Info($"Saved frame {frame} to {shot.Path}.");
                else Log.Error($"Could not save frame {frame} to {shot.Path}.");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error($"Could not save frame {frame} to {shot.Path}: {ex.Message}");
            }
        }
    }

    /// <summary>Reports the shots whose frame never came.</summary>
    public void ReportMissed(int lastFrame)
    {
        foreach (var shot in _pending)
            Log.Warning($"No screenshot for frame {shot.Frame} ({shot.Path}): the run ended at frame {lastFrame}.");
        _pending.Clear();
    }
}
