/*
 * Lists the object kinds of the game's resource folders and turns them into finished templates.
 * Folders gathers the kinds from the pack classes into one CatalogueFolder per resource folder,
 * with the special packs' folders at the end. Finish runs each kind through
 * TemplateFinisher.Finish, keeps the order of folders and kinds, and drops the theme text. Its
 * result has the shape CatalogueWriter.Write takes, where the folder name becomes a directory and
 * each template a JSON file named after it. Nothing is cached here, so a second call to either
 * method does the work again.
 */
using Pairloom.Engine;
using Pairloom.Tools.ContentGen.Special;
using Pairloom.Tools.ContentGen.Themes;

namespace Pairloom.Tools.ContentGen;

/// <summary>Every resource folder of object templates the game loads, in a fixed order.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Each spread runs its pack's Kinds() at once and stores the result in a list, so reading a
    /// folder later does not build its kinds again. The first string is a directory name on disk:
    /// Write cleans up only in folders it is given, so renaming or removing an entry leaves the old
    /// directory and its JSON files behind. Names must also be unique, because with two entries of
    /// one name the second pass would delete the files of the first that it does not produce
    /// itself. A new pack needs its own line here.
    /// </summary>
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
        new("Pack21", DinosaurPack.THEME, [.. DinosaurPack.Kinds()]),
        new("Pack22", WinterPack.THEME, [.. WinterPack.Kinds()]),
        new("Pack23", BeachPack.THEME, [.. BeachPack.Kinds()]),
        new("Pack24", SchoolPack.THEME, [.. SchoolPack.Kinds()]),
        new("Pack25", JewelleryPack.THEME, [.. JewelleryPack.Kinds()]),
        new("Pack26", VegetablePack.THEME, [.. VegetablePack.Kinds()]),
        new("Pack27", BugsPack.THEME, [.. BugsPack.Kinds()]),
        new("Pack28", BirdsPack.THEME, [.. BirdsPack.Kinds()]),
        new("Pack29", PetsPack.THEME, [.. PetsPack.Kinds()]),
        new("Pack30", JunglePack.THEME, [.. JunglePack.Kinds()]),
        new("Pack31", RoadPack.THEME, [.. RoadPack.Kinds()]),
        new("Pack32", BoatsPack.THEME, [.. BoatsPack.Kinds()]),
        new("Pack33", BreakfastPack.THEME, [.. BreakfastPack.Kinds()]),
        new("Pack34", FastFoodPack.THEME, [.. FastFoodPack.Kinds()]),
        new("Pack35", DrinksPack.THEME, [.. DrinksPack.Kinds()]),
        new("Pack36", FlowersPack.THEME, [.. FlowersPack.Kinds()]),
        new("Pack37", ForestPack.THEME, [.. ForestPack.Kinds()]),
        new("Pack38", SpookyPack.THEME, [.. SpookyPack.Kinds()]),
        new("Pack39", GamesPack.THEME, [.. GamesPack.Kinds()]),
        new("Pack40", IceCreamPack.THEME, [.. IceCreamPack.Kinds()]),
        new("Pack41", ClothingPack.THEME, [.. ClothingPack.Kinds()]),
        new("Pack42", SciencePack.THEME, [.. SciencePack.Kinds()]),
        new("Pack43", DoctorPack.THEME, [.. DoctorPack.Kinds()]),
        new("Pack44", FairyTalePack.THEME, [.. FairyTalePack.Kinds()]),
        new("Pack45", AncientPack.THEME, [.. AncientPack.Kinds()]),
        new("Pack46", GeometryPack.THEME, [.. GeometryPack.Kinds()]),
        new("Pack47", LettersPack.THEME, [.. LettersPack.Kinds()]),
        new("Pack48", DigitsPack.THEME, [.. DigitsPack.Kinds()]),
        new("Pack49", RetroTechPack.THEME, [.. RetroTechPack.Kinds()]),
        new("Pack50", CityPack.THEME, [.. CityPack.Kinds()]),
        new("Pack51", ArtPack.THEME, [.. ArtPack.Kinds()]),
        new("A", ToyBoxExtras.THEME, [.. ToyBoxExtras.Kinds()]),
        new("B", HardwareExtras.THEME, [.. HardwareExtras.Kinds()]),
        new("C", SeashoreExtras.THEME, [.. SeashoreExtras.Kinds()]),
        new("D", SportExtras.THEME, [.. SportExtras.Kinds()]),
        new("Butterflies", "butterflies resting in the pile", [.. ButterflyKinds.PileKinds()]),
        new("PackAllAnimators", "flying counterparts of the pile butterflies", [.. ButterflyKinds.Animators()]),
        new("PackButterflies", "butterflies launched by colour", [.. ButterflyKinds.Flyers()]),
        new("PackButterflyWings", "butterfly wings", [.. ButterflyKinds.Wings()]),
        .. SpecialPacks.Folders(),
    ];

    /// <summary>Sizes, centres and wraps a hull around every kind of every folder.</summary>
    public static IReadOnlyList<(string Folder, IReadOnlyList<ObjectTemplate> Templates)> Finish(IReadOnlyList<CatalogueFolder> folders) =>
        [.. folders.Select(f => (f.Name, (IReadOnlyList<ObjectTemplate>)[.. f.Kinds.Select(TemplateFinisher.Finish)]))];
}
