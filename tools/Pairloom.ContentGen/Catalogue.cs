using Pairloom.Engine;
using Pairloom.Tools.ContentGen.Themes;

namespace Pairloom.Tools.ContentGen;

/// <summary>Every resource folder of object templates the game loads, in a fixed order.</summary>
internal static class Catalogue
{
    public static IReadOnlyList<CatalogueFolder> Folders() =>
    [
        new("Pack00", "base catalogue", [.. BasePack.Kinds()]),
        new("Pack01", FruitPack.THEME, [.. FruitPack.Kinds()]),
        new("Pack02", SweetsPack.THEME, [.. SweetsPack.Kinds()]),
        new("Pack03", ToysPack.THEME, [.. ToysPack.Kinds()]),
        new("Pack04", KitchenPack.THEME, [.. KitchenPack.Kinds()]),
        new("Pack05", ToolsPack.THEME, [.. ToolsPack.Kinds()]),
        new("Pack06", GemsPack.THEME, [.. GemsPack.Kinds()]),
        new("Pack07", SeaPack.THEME, [.. SeaPack.Kinds()]),
        new("Pack08", SpacePack.THEME, [.. SpacePack.Kinds()]),
        new("Pack09", MusicPack.THEME, [.. MusicPack.Kinds()]),
        new("Pack10", SportPack.THEME, [.. SportPack.Kinds()]),
        new("Pack11", GardenPack.THEME, [.. GardenPack.Kinds()]),
        new("Pack12", BakeryPack.THEME, [.. BakeryPack.Kinds()]),
        new("Pack13", StationeryPack.THEME, [.. StationeryPack.Kinds()]),
        new("Pack14", WeatherPack.THEME, [.. WeatherPack.Kinds()]),
        new("Pack15", PartyPack.THEME, [.. PartyPack.Kinds()]),
        new("Pack16", CampingPack.THEME, [.. CampingPack.Kinds()]),
        new("Pack17", FarmPack.THEME, [.. FarmPack.Kinds()]),
        new("Pack18", CastlePack.THEME, [.. CastlePack.Kinds()]),
        new("Pack19", PiratePack.THEME, [.. PiratePack.Kinds()]),
        new("Pack20", RobotsPack.THEME, [.. RobotsPack.Kinds()]),
        new("A", ToyBoxExtras.THEME, [.. ToyBoxExtras.Kinds()]),
        new("B", HardwareExtras.THEME, [.. HardwareExtras.Kinds()]),
        new("C", SeashoreExtras.THEME, [.. SeashoreExtras.Kinds()]),
        new("D", SportExtras.THEME, [.. SportExtras.Kinds()]),
        new("Butterflies", "butterflies resting in the pile", [.. ButterflyKinds.PileKinds()]),
        new("PackAllAnimators", "flying counterparts of the pile butterflies", [.. ButterflyKinds.Animators()]),
        new("PackButterflies", "butterflies launched by colour", [.. ButterflyKinds.Flyers()]),
        new("PackButterflyWings", "butterfly wings", [.. ButterflyKinds.Wings()]),
    ];

    /// <summary>Sizes, centres and wraps a hull around every kind of every folder.</summary>
    public static IReadOnlyList<(string Folder, IReadOnlyList<ObjectTemplate> Templates)> Finish(IReadOnlyList<CatalogueFolder> folders) =>
        [.. folders.Select(f => (f.Name, (IReadOnlyList<ObjectTemplate>)[.. f.Kinds.Select(TemplateFinisher.Finish)]))];
}
