namespace Pairloom.Services.Cloud;

/// <summary>A signed-in user of the cloud authentication service; anonymous users have no display name.</summary>
public sealed record CloudUser(string UserId, string DisplayName);
