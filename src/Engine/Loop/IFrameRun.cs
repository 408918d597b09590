namespace Engine.Loop;

/// <summary>The run a frame loop belongs to, current on the thread for the length of each of its frames.</summary>
internal interface IFrameRun
{
    /// <summary>Makes the run current; returns the one current before, for <see cref="Leave"/>.</summary>
    object? Enter();

    /// <summary>Makes <paramref name="previous"/> (what <see cref="Enter"/> returned) current again.</summary>
    void Leave(object? previous);
}
