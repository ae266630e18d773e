using Pairloom.Engine;

namespace Pairloom.Services.Cloud;

/// <summary>
/// The cloud SDK's application object. Its dependency check runs asynchronously and completes on a worker
/// thread; the default instance exists once someone asks for it after a check reported them available.
/// </summary>
public sealed class CloudApp
{
    private static readonly object _gate = new();
    private static CloudApp? _default;
    private static int _checksStarted;

    static CloudApp() => EngineRuntime.Resetting += () =>
    {
        lock (_gate)
            _default = null;
        _checksStarted = 0;
    };

    /// <summary>How many dependency checks were started in this run.</summary>
    public static int ChecksStarted => Volatile.Read(ref _checksStarted);

    private CloudApp() { }

    /// <summary>Checks (and would fix) the SDK's dependencies; the result comes on a worker thread.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var steering = ServiceSteering.Current;
        Interlocked.Increment(ref _checksStarted);
        return Task.Run(async () =>
        {
            if (steering.CloudDelay > TimeSpan.Zero)
                await Task.Delay(steering.CloudDelay).ConfigureAwait(false);
            return steering.CloudAvailable ? DependencyStatus.Available : DependencyStatus.UnavailableDisabled;
        });
    }

    /// <summary>The application object the other cloud services work through; made on first use.</summary>
    public static CloudApp DefaultInstance
    {
        get
        {
            lock (_gate)
                return _default ??= new CloudApp();
        }
    }

    /// <summary>True once <see cref="DefaultInstance"/> has been made in this run; the SDK's services need it.</summary>
    public static bool Exists
    {
        get
        {
            lock (_gate)
                return _default is not null;
        }
    }
}
