/*
 * Checks the naming and part rules that tie together the butterfly folders: those in the pile, the
 * flying ones, the loose wing pairs and the animated counterparts. The templates come from a
 * shared fixture and are only read here.
 */
namespace Pairloom.Tools.Tests.ContentGen;

public class ButterflyContentTests(CommittedCatalogue catalogue) : IClassFixture<CommittedCatalogue>
{
    /// <summary>
    /// Names are searched for these words with case respected.
    /// </summary>
    private static readonly string[] Colours = ["orange", "yellow", "purple"];

    [Fact]
    public void Pile_butterflies_come_in_all_three_colours_each_named_by_one()
    {
        var names = catalogue.Folders["Butterflies"].Select(t => t.Name).ToList();

        // Single fails on no match as well as on two, so a name may not mention a second colour.
        Assert.All(names, n => Assert.Single(Colours, c => n.Contains(c, StringComparison.Ordinal)));
        Assert.All(Colours, c => Assert.Contains(names, n => n.Contains(c, StringComparison.Ordinal)));
    }

    [Fact]
    public void Flying_butterflies_are_named_by_colour_and_have_two_flapping_wings()
    {
        var flying = catalogue.Folders["PackButterflies"];

        Assert.Equal(["butterfly_orange", "butterfly_purple", "butterfly_yellow"], flying.Select(t => t.Name).Order());
        // OfType drops parts without a name, so a template may hold further nameless parts; the
        // named ones must be exactly these three.
        Assert.All(flying, t => Assert.Equal(["body", "wing_left", "wing_right"], t.Parts.Select(p => p.Name).OfType<string>().Order()));
    }

    [Fact]
    public void There_is_one_wing_pair_per_colour()
    {
        var wings = catalogue.Folders["PackButterflyWings"];

        Assert.All(Colours, c => Assert.Single(wings, w => w.Name.Contains(c, StringComparison.Ordinal)));
        Assert.All(wings, w => Assert.Equal(["wing_left", "wing_right"], w.Parts.Select(p => p.Name).OfType<string>().Order()));
    }

    [Fact]
    public void Every_pile_butterfly_has_exactly_one_animated_counterpart_that_names_it()
    {
        var animators = catalogue.Folders["PackAllAnimators"];
        var owners = catalogue.Folders["Butterflies"].Select(t => t.Name).Order().ToList();

        // Comparing sorted lists with repeats kept means that a missing, foreign or doubled owner
        // fails.
        Assert.Equal(owners, animators.Select(a => a.Owner).OfType<string>().Order());
        Assert.All(animators, a => Assert.Contains(a.Owner!, a.Name, StringComparison.Ordinal));
        Assert.All(animators, a => Assert.Equal(["body", "wing_left", "wing_right"], a.Parts.Select(p => p.Name).OfType<string>().Order()));
    }

    [Fact]
    public void Only_its_owner_is_found_by_an_animator_key()
    {
        // Counterparts are looked up by the owner's name occurring in a matched object's name (which carries a suffix).
        var keys = catalogue.Folders["PackAllAnimators"].Select(a => a.Owner!).ToList();
        var pileKinds = catalogue.All.Where(x => x.Folder is not ("PackAllAnimators" or "PackButterflies" or "PackButterflyWings"));

        Assert.All(pileKinds, x =>
        {
            var instance = x.Template.Name + "(Clone)";
            var found = keys.Where(k => instance.Contains(k, StringComparison.Ordinal)).ToList();
            // If one owner's name occurred inside another's, the longer one would match two keys
            // and fail here; objects from the other folders must match none.
            Assert.Equal(x.Folder == "Butterflies" ? [x.Template.Name] : [], found);
        });
    }
}
