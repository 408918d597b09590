namespace RaftGame.CommandLine;

/// <summary>Save frame <paramref name="Frame"/> (counted from 1) as a PNG at <paramref name="Path"/>.</summary>
public sealed record ScreenshotRequest(int Frame, string Path);
