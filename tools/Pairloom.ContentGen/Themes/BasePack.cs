using Pairloom.Tools.ContentGen.Dsl;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>The base catalogue: everyday cheerful things every level draws from.</summary>
internal static class BasePack
{
    public static IEnumerable<Kind> Kinds() =>
        BaseFood.Kinds().Concat(BaseToys.Kinds()).Concat(BaseHome.Kinds()).Concat(BaseShapes.Kinds())
            .Concat(BaseAnimals.Kinds()).Concat(BaseOutdoors.Kinds());
}
