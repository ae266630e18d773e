namespace Pairloom.Services.Cloud;

/// <summary>The result of the cloud SDK's check of what it needs on this device.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
}
