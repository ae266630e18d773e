namespace Pairloom.Services.GameServices;

/// <summary>The local player profile of the game services.</summary>
public sealed record LocalPlayer(string Id, string Name, bool Authenticated);
