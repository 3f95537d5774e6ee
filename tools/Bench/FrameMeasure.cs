namespace Bench;

/// <summary>What one measured stretch of frames cost: throughput, managed allocations and collections while it ran.</summary>
public readonly record struct FrameMeasure(int Frames, double Seconds, long AllocatedBytes, int Gen0, int Gen1, int Gen2, double ManagedMb)
{
    public double Fps => Frames / Seconds;

    public double MicrosPerFrame => Seconds * 1e6 / Frames;

    public double BytesPerFrame => (double)AllocatedBytes / Frames;

    public string Collections => $"{Gen0}/{Gen1}/{Gen2}";
}
