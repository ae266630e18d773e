namespace Pairloom.Services.Ads;

/// <summary>The placement an advert was shown for, as its callbacks report it.</summary>
public sealed record AdPlacement(string Name);
