using Pairloom.Engine;
using Pairloom.Services.Cloud;

namespace Tolvane.CloudService;

/// <summary>
/// The anonymous sign-in to the cloud authentication service, started with the scene; its user id goes
/// into feedback e-mails. It does not wait for the cloud services' readiness.
/// </summary>
public sealed class CloudAuth : Component
{
    /// <summary>The signed-in user's id; empty until a sign-in succeeds.</summary>
    public static volatile string userID = "";

    static CloudAuth() => EngineRuntime.Resetting += () => userID = "";

    protected override void Start() => SignInAnonymously();

    /// <summary>Signs in; the completion may run on a worker thread and only sets <see cref="userID"/> and logs.</summary>
    public static void SignInAnonymously()
    {
        int run = EngineRuntime.Generation;
        CloudAuthService.DefaultInstance.SignInAnonymouslyAsync().ContinueWith(task =>
        {
            if (run != EngineRuntime.Generation) return;
            if (task.IsCanceled)
            {
                Debug.LogError("SignInAnonymouslyAsync was canceled.");
                return;
            }
            if (task.IsFaulted)
            {
                Debug.LogError("SignInAnonymouslyAsync encountered an error: " + task.Exception?.GetBaseException().Message);
                return;
            }
            var user = task.Result;
            userID = user.UserId;
            Debug.LogFormat("User signed in successfully: {0} ({1})", user.DisplayName, user.UserId);
        }, TaskScheduler.Default);
    }
}
