using Pairloom.Engine;

namespace Tolvane.CloudService;

/// <summary>
/// The anonymous sign-in to the cloud authentication service. The sign-in itself is not connected yet, so
/// the user id stays empty, as it is on any run before a sign-in has succeeded.
/// </summary>
public static class CloudAuth
{
    /// <summary>The signed-in user's id; empty until a sign-in succeeds.</summary>
    public static string userID = "";

    static CloudAuth() => EngineRuntime.Resetting += () => userID = "";
}
