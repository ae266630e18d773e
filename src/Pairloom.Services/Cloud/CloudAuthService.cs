using System.Security.Cryptography;
using Pairloom.Engine;

namespace Pairloom.Services.Cloud;

/// <summary>
/// The cloud authentication service. An anonymous sign-in gives the same user id on every run of the same
/// data folder: it is made once and kept in <c>cloud-user-id</c>. Completes on a worker thread.
/// </summary>
public sealed class CloudAuthService
{
    public const string FILE_NAME = "cloud-user-id";
    private const int ID_LENGTH = 28;
    private const string ID_LETTERS = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private static readonly object _gate = new();

    public static CloudAuthService DefaultInstance { get; } = new();

    private CloudAuthService() { }

    /// <summary>Signs in anonymously; faults or is cancelled when steered so (<c>auth=fail</c>, <c>auth=cancel</c>).</summary>
    public Task<CloudUser> SignInAnonymouslyAsync()
    {
        var steering = ServiceSteering.Current;
        string folder = Application.PersistentDataPath;
        if (steering.Auth == "cancel")
            return Task.FromCanceled<CloudUser>(new CancellationToken(canceled: true));
        return Task.Run(() =>
        {
            if (steering.Auth == "fail")
                throw new CloudAuthException("The authentication service refused the anonymous sign-in.");
            return new CloudUser(LoadOrCreateId(folder), "");
        });
    }

    private static string LoadOrCreateId(string folder)
    {
        string path = Path.Combine(folder, FILE_NAME);
        lock (_gate)
        {
            try
            {
                if (File.Exists(path))
                {
                    string stored = File.ReadAllText(path).Trim();
                    if (stored.Length == ID_LENGTH && stored.All(c => ID_LETTERS.Contains(c)))
                        return stored;
                    Debug.LogWarning($"The cloud user id in '{path}' is damaged; a new anonymous user is made.");
                    File.Move(path, path + ".damaged", overwrite: true);
                }
                string id = RandomNumberGenerator.GetString(ID_LETTERS, ID_LENGTH);
                File.WriteAllText(path + ".tmp", id + "\n");
                File.Move(path + ".tmp", path, overwrite: true);
                return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new CloudAuthException($"the user id cannot be kept in '{path}': {e.Message}");
            }
        }
    }
}

/// <summary>Why a sign-in failed.</summary>
public sealed class CloudAuthException(string message) : Exception(message);
