using Pairloom.Tools.ContentGen.Dsl;

namespace Pairloom.Tools.ContentGen;

/// <summary>One resource folder of the catalogue: its name, what it is about, and the kinds it holds.</summary>
internal sealed record CatalogueFolder(string Name, string Theme, IReadOnlyList<Kind> Kinds);
