namespace Engine.Cameras;

/// <summary>One run's enabled virtual cameras and the last activation stamp handed out.</summary>
internal sealed class VirtualCameraList
{
    public readonly List<VirtualCamera> Enabled = new();
    public long LastStamp;

    public void Clear()
    {
        Enabled.Clear();
        LastStamp = 0;
    }
}
