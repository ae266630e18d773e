namespace Pairloom.Services.Cloud;

/// <summary>A push message: who sent it and its data.</summary>
public sealed record CloudMessage(string From, IReadOnlyDictionary<string, string> Data);
