namespace Pairloom.Tools.Tests.ContentGen;

public class KindShapeTests(CommittedCatalogue catalogue) : IClassFixture<CommittedCatalogue>
{
    /// <summary>
    /// How far apart two parts may be and still count as touching, in the units of a finished kind (about 1.1 across):
    /// a hair, well under the gap a player sees as a part floating off.
    /// </summary>
    private const float TOUCH_TOLERANCE = 0.005f;

    [Fact]
    public void Every_kind_hangs_together_with_no_floating_parts()
    {
        var faults = new List<string>();
        foreach (var (folder, template) in catalogue.All)
        {
            var detached = PartContact.Detached(PartContact.Pieces(template), TOUCH_TOLERANCE);
            if (detached.Count > 0) faults.Add($"{folder}/{template.Name}: cut off from the rest: {string.Join(", ", detached.Select(p => p.Label))}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
