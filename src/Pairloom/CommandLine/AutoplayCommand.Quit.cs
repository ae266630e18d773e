using System.CommandLine;

namespace Pairloom.App.CommandLine;

public static partial class AutoplayCommand
{
    /// <summary>`--quit-after-matches K`: the way out a player takes half-way through a level, for the restore to be tried on.</summary>
    private static Option<int?> QuitAfterMatchesOption()
    {
        var option = new Option<int?>("--quit-after-matches")
        {
            Description = "After K pairs of the first level, send the app to the background (saving the level) and quit.",
        };
        option.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is < 1) r.AddError("--quit-after-matches must be 1 or more.");
        });
        return option;
    }

    /// <summary>`--screenshot-butterfly PATH`: a picture of the first butterfly a second into its flight (window only).</summary>
    private static Option<string?> ButterflyShotOption() => new("--screenshot-butterfly")
    {
        Description = "Save a PNG of the first butterfly a second into its flight, then quit (needs a window).",
    };

    /// <summary>`--screenshot-hand PATH`: a picture of the first level's hand part-way through showing the move (window only).</summary>
    private static Option<string?> HandShotOption() => new("--screenshot-hand")
    {
        Description = "Save a PNG of the first level's hand part-way through showing the move, then quit (needs a window).",
    };

    /// <summary>`--away-every K`: a glance away after every K pairs, so the level is saved at many moments (the kill test's way of saving).</summary>
    private static Option<int?> AwayEveryOption()
    {
        var option = new Option<int?>("--away-every")
        {
            Description = "After every K pairs, send the app to the background and bring it back (which saves the level).",
        };
        option.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is < 1) r.AddError("--away-every must be 1 or more.");
        });
        return option;
    }
}
