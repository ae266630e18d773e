using Pairloom.Engine;
using Pairloom.Services.Cloud;

namespace Tolvane.CloudService;

/// <summary>
/// Push messages: once the cloud services are ready it listens for the registration token and for
/// messages, keeps the token and passes both on. The token is never written to the log.
/// </summary>
public sealed class CloudMessaging : Component
{
    public static volatile string? MessagingToken;
    public static event Action<string>? EventOnTokenReceived;
    public static event Action<CloudMessage>? EventOnMessageReceived;

    static CloudMessaging() => EngineRuntime.Resetting += () =>
    {
        MessagingToken = null;
        EventOnTokenReceived = null;
        EventOnMessageReceived = null;
    };

    protected override void Start() => CloudServices.ChecAndTryInit(() =>
    {
        CloudMessagingService.TokenReceived += OnTokenReceived;
        CloudMessagingService.MessageReceived += OnMessageReceived;
    });

    private static void OnTokenReceived(string token)
    {
        MessagingToken = token;
        EventOnTokenReceived?.Invoke(token);
    }

    private static void OnMessageReceived(CloudMessage message) => EventOnMessageReceived?.Invoke(message);
}
