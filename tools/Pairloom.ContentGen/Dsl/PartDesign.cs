using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Tools.ContentGen.Dsl;

/// <summary>One part of a kind as designed, before the kind is sized and centred.</summary>
internal sealed record PartDesign(MeshRecipe Mesh, string Color, Vector3 Position, Vector3 Rotation, Vector3 Scale, string? Name);
