namespace Zarnik.Engine;

/// <summary>
/// The probe without a network stack: answers "no" when the run is offline and "yes" otherwise, one frame after it
/// was asked. Nothing leaves the machine. Tests can change the answer, the delay, or make requests hang.
/// </summary>
public sealed class LocalConnectivityProbe : IConnectivityProbe, IEngineSystem
{
    private readonly World world;
    private readonly DueQueue<ConnectivityRequest> pending = new();

    public LocalConnectivityProbe(World world)
    {
        this.world = world;
        Online = !world.Options.Offline;
    }

    /// <summary>The answer probes get; starts as the opposite of the world's offline switch.</summary>
    public bool Online { get; set; }

    /// <summary>Which frame to begin after a request answers it (1: the next one).</summary>
    public int DelayFrames { get; set; } = 1;

    /// <summary>When set, new requests are never answered.</summary>
    public bool NeverComplete { get; set; }

    /// <summary>Requests made so far.</summary>
    public int RequestCount { get; private set; }

    public ConnectivityRequest Begin()
    {
        var request = new ConnectivityRequest(world.Clock);
        RequestCount++;
        if (!NeverComplete) pending.Add(request, DueFrame(world.Clock, DelayFrames));
        return request;
    }

    /// <summary>The frame whose start answers a request made now: the <paramref name="delayFrames"/>-th frame to begin.</summary>
    internal static int DueFrame(GameClock clock, int delayFrames)
    {
        var next = clock.InFrame ? clock.FrameCount + 1 : clock.FrameCount;
        return next + Math.Max(0, delayFrames) - 1;
    }

    void IEngineSystem.BeginFrame()
    {
        if (pending.Count == 0) return;
        var due = pending.TakeDue(world.Clock.FrameCount);
        if (due.Count == 0) return;
        foreach (var request in due) request.Complete(Online);
    }
}
