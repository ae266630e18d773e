using System.Security.Cryptography;
using Pairloom.Engine;

namespace Pairloom.Services.Cloud;

/// <summary>
/// The cloud messaging service. A first subscriber to <see cref="TokenReceived"/> makes it register this
/// installation and issue a registration token; messages are delivered to <see cref="MessageReceived"/>.
/// Both events are raised on a worker thread. The token is a credential: it is never logged.
/// </summary>
public static class CloudMessagingService
{
    private static readonly object _gate = new();
    private static Action<string>? _tokenReceived;
    private static Action<CloudMessage>? _messageReceived;
    private static string? _token;

    static CloudMessagingService() => EngineRuntime.Resetting += () =>
    {
        lock (_gate)
        {
            _tokenReceived = null;
            _messageReceived = null;
            _token = null;
        }
    };

    /// <summary>Raised with the registration token once registration is done (at once for a late subscriber).</summary>
    public static event Action<string> TokenReceived
    {
        add
        {
            string token;
            lock (_gate)
            {
                _tokenReceived += value;
                token = _token ??= RandomNumberGenerator.GetHexString(64, lowercase: true);
            }
            int run = EngineRuntime.Generation;
            Task.Run(() => Raise(value, token, run));
        }
        remove
        {
            lock (_gate)
                _tokenReceived -= value;
        }
    }

    /// <summary>
    /// Raised with each message. A message that came before the app listened (the steered one) is kept and
    /// handed to each listener as it subscribes.
    /// </summary>
    public static event Action<CloudMessage> MessageReceived
    {
        add
        {
            lock (_gate)
                _messageReceived += value;
            if (ServiceSteering.Current.MessageFrom is string from)
            {
                var waiting = new CloudMessage(from, new Dictionary<string, string>());
                int run = EngineRuntime.Generation;
                Task.Run(() => Raise(value, waiting, run));
            }
        }
        remove
        {
            lock (_gate)
                _messageReceived -= value;
        }
    }

    /// <summary>Delivers a message to every subscriber, on a worker thread.</summary>
    public static Task Deliver(CloudMessage message)
    {
        Action<CloudMessage>? handlers;
        lock (_gate)
            handlers = _messageReceived;
        int run = EngineRuntime.Generation;
        return Task.Run(() => Raise(handlers, message, run));
    }

    private static void Raise<T>(Action<T>? handlers, T argument, int run)
    {
        // Listeners of an earlier run of the engine are gone with it.
        if (handlers is null || run != EngineRuntime.Generation)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<T>)handler)(argument); }
            catch (Exception e) { Debug.LogError($"A messaging handler failed: {e}"); }
        }
    }
}
