using Pairloom.Engine;
using Pairloom.Services.Cloud;

namespace Tolvane.CloudService;

/// <summary>
/// Starts crash reporting and push-message logging: its own dependency check, then the cloud application
/// object (with which the cloud SDK reports crashes by itself) and the two messaging notifications.
/// </summary>
public sealed class CrashReportInit : Component
{
    protected override void Start()
    {
        int run = EngineRuntime.Generation;
        CloudApp.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            if (run != EngineRuntime.Generation) return;
            var status = task.Result;
            if (status != DependencyStatus.Available)
            {
                Debug.LogError($"Could not resolve all cloud service dependencies: {status}");
                return;
            }
            _ = CloudApp.DefaultInstance;
            CloudMessagingService.TokenReceived += _ => Debug.Log("Received a registration token.");
            CloudMessagingService.MessageReceived += message => Debug.Log("Received a new message from: " + message.From);
        }, TaskScheduler.Default);
    }
}
