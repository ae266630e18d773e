namespace Pairloom.Services.Cloud;

/// <summary>Why a remote configuration fetch failed; carried by the fetch's faulted task.</summary>
public sealed class RemoteConfigFetchException(string message) : Exception(message);
