namespace Bench;

/// <summary>What one measured stretch of frames cost: throughput, managed allocations and collections while it ran.</summary>
public readonly record struct FrameMeasure(int Frames, double Seconds, long AllocatedBytes, int Gen0, int Gen1, int Gen2, double ManagedMb, double CpuSeconds = 0)
{
    public double Fps => Frames / Seconds;

    public double MicrosPerFrame => Seconds * 1e6 / Frames;

    /// <summary>The process's processor time a frame: less moved than the wall time by other work on the machine.</summary>
    public double CpuMicrosPerFrame => CpuSeconds * 1e6 / Frames;

    public double BytesPerFrame => (double)AllocatedBytes / Frames;

    public string Collections => $"{Gen0}/{Gen1}/{Gen2}";
}
