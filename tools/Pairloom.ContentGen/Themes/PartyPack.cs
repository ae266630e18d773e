/*
 * Builds eight party models from coloured primitives, yielding them as the caller enumerates. The
 * cake and disco ball are held in locals while loops add candles and sparkles, then yielded
 * complete. The balloon trio relies on a shared knot point and two helpers that give a string's
 * mesh and centre, so that a string reaches from the knot to its balloon.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class PartyPack
{
    public const string THEME = "party";

    public static IEnumerable<Kind> Kinds()
    {
        // The streamers start inside the cone's mouth and the beads are placed on their paths by
        // hand. The right-hand one ends at (0.3, 0.53) plus the 0.12 offset, which is the first
        // bead's (0.3, 0.65); at u near 0.47 it passes the third, (0.14, 0.37). Reshaping a
        // streamer means moving its beads.
        yield return new Kind("party_popper")
            .Part(Cone(0.2f, 0.5f, 10), GOLD, V(0, -0.1f, 0), V(180, 0, 0))
            .Part(Slab(Outline.Taper(u => P(0.3f * u, 0.53f * u), u => 0.04f, 6), 0.02f, 0f), MAGENTA, V(0, 0.12f, 0))
            .Part(Slab(Outline.Taper(u => P(-0.25f * u, 0.58f * u), u => 0.04f, 6), 0.02f, 0f), CYAN, V(0, 0.12f, 0))
            // Confetti caught on the streamers.
            .PartAt(Bead(0.04f), LIME, V(0.3f, 0.65f, 0), V(-0.25f, 0.7f, 0), V(0.14f, 0.37f, 0));
        // The ribbon is one box right through the model. At 0.86 wide it stands 0.01 clear of the
        // lid on each side.
        yield return new Kind("hat_box")
            .Part(Cyl(0.4f, 0.4f, 14), SKY, V(0, 0.2f, 0))
            .Part(Cyl(0.42f, 0.08f, 14), BLUE, V(0, 0.42f, 0))
            .Part(Box(0.86f, 0.41f, 0.08f), PINK, V(0, 0.2f, 0))
            .Pair(Ring(0.1f, 0.035f, 10, 3), PINK, V(0.08f, 0.52f, 0), V(90, 0, 30));
        var cake = new Kind("birthday_cake")
            .Part(Cyl(0.42f, 0.3f, 14), PINK, V(0, 0.15f, 0))
            .Part(Cyl(0.43f, 0.06f, 14), WHITE, V(0, 0.32f, 0))
            .Part(Ring(0.42f, 0.03f, 14, 3), WHITE, V(0, 0.02f, 0));
        foreach (var x in new[] { -0.18f, 0f, 0.18f })
        {
            // The candle is centred at 0.45 and 0.2 tall, so its foot rests at 0.35, the top of
            // the icing.
            cake.Part(Cyl(0.03f, 0.2f, 6), SKY, V(x, 0.45f, 0));
            cake.Part(Lathe(Profile.Drop(0.03f, 0.06f, 4), 5), ORANGE, V(x, 0.58f, 0));
        }

        yield return cake;
        yield return new Kind("party_blower")
            .Part(Cyl(0.04f, 0.2f, 6), WHITE, V(-0.4f, 0, 0), V(0, 0, 90))
            .Part(Slab(Outline.Stroke(0.12f, [P(-0.3f, 0f), P(0.1f, 0f), .. Outline.ArcPath(P(0.1f, 0.12f), 0.12f, -90f, 180f, 8)]), 0.04f, 0f), MAGENTA)
            .PartAt(Bead(0.03f), YELLOW, V(-0.2f, 0, 0.03f), V(0f, 0, 0.03f));
        // String ends lie 0.02 inside the balloons: the red one's bottom is 0.3 - 0.2 * 1.2 = 0.06
        // and its string stops at 0.08. An end point is repeated in three calls, for length,
        // centre and direction, and must match in them.
        yield return new Kind("balloon_trio")
            .Part(Ball(0.2f, 10, 5), RED, V(-0.18f, 0.3f, 0), scale: V(1, 1.2f, 1))
            .Part(Ball(0.2f, 10, 5), YELLOW, V(0.18f, 0.34f, 0.02f), scale: V(1, 1.2f, 1))
            .Part(Ball(0.2f, 10, 5), BLUE, V(0f, 0.48f, -0.12f), scale: V(1, 1.2f, 1))
            .Part(String(V(-0.18f, 0.08f, 0)), CHARCOAL, Middle(V(-0.18f, 0.08f, 0)), Facing(V(-0.18f, 0.08f, 0) - KNOT))
            .Part(String(V(0.18f, 0.12f, 0.02f)), CHARCOAL, Middle(V(0.18f, 0.12f, 0.02f)), Facing(V(0.18f, 0.12f, 0.02f) - KNOT))
            .Part(String(V(0f, 0.26f, -0.12f)), CHARCOAL, Middle(V(0f, 0.26f, -0.12f)), Facing(V(0f, 0.26f, -0.12f) - KNOT));
        // Bright sparkles set into the mirror tiles: a plain silver ball reads as a grey blob.
        var disco = new Kind("disco_ball")
            .Part(Ball(0.42f, 12, 7).Faceted(), SILVER)
            .Part(Cyl(0.05f, 0.08f, 6), GREY, V(0, 0.45f, 0))
            .Part(Cyl(0.008f, 0.3f, 3), CHARCOAL, V(0, 0.62f, 0));
        foreach (var (lat, lon, colour) in new[] { (20f, 0f, YELLOW), (-10f, 100f, CYAN), (30f, 200f, MAGENTA), (-25f, 290f, YELLOW), (65f, 140f, CYAN), (-60f, 30f, MAGENTA) })
        {
            var normal = OnSphere(1f, lat, lon);
            // Pitch and yaw, in degrees, that swing the star's flat +Z face round to the outward
            // normal. For latitude 20 the pitch is -20, tipping the face upwards. Atan2 needs no
            // division, so a normal pointing straight up would also work.
            var flat = V(MathF.Atan2(-normal.Y, MathF.Sqrt(normal.X * normal.X + normal.Z * normal.Z)) * 180f / MathF.PI, MathF.Atan2(normal.X, normal.Z) * 180f / MathF.PI, 0);
            // At 0.405 from the centre and 0.05 thick, the star reaches 0.43, just beyond the
            // ball's 0.42.
            disco.Part(Slab(Outline.Star(4, 0.15f, 0.045f), 0.05f, 0f), colour, normal * 0.405f, flat);
        }

        yield return disco;
        // The eyes are flattened black balls reaching z 0.06, in front of the mask's face at 0.04,
        // not holes in the outline.
        yield return new Kind("party_mask")
            .Part(Slab(Outline.SmoothClosed(2, 0f, 0.1f, 0.25f, 0.18f, 0.5f, 0.12f, 0.5f, -0.05f, 0.3f, -0.15f, 0.1f, -0.08f, 0f, -0.12f, -0.1f, -0.08f, -0.3f, -0.15f, -0.5f, -0.05f, -0.5f, 0.12f, -0.25f, 0.18f), 0.08f, 0.02f), PURPLE)
            .Pair(Ball(0.1f, 8, 4), BLACK, V(0.25f, 0.01f, 0.03f), scale: V(1.2f, 0.8f, 0.3f))
            .Part(Slab(Outline.Leaf(0.4f, 0.1f, 5), 0.03f, 0f), GOLD, V(0.55f, 0.25f, 0), V(0, 0, 60));
        var sparkler = new Kind("sparkler")
            .Part(Cyl(0.02f, 0.8f, 4), GREY, V(0, -0.2f, 0))
            .Part(Cyl(0.045f, 0.35f, 6), CHARCOAL, V(0, 0.12f, 0));
        // The inner star is thicker, so it shows on both faces, and its 22 degree turn, about half
        // the 45 between points, sets its points between the outer ones.
        yield return sparkler.Part(Slab(Outline.Star(8, 0.3f, 0.1f), 0.05f, 0.01f), YELLOW, V(0, 0.42f, 0))
            .Part(Slab(Outline.Star(8, 0.18f, 0.08f), 0.07f, 0f), ORANGE, V(0, 0.42f, 0), V(0, 0, 22));
    }

    // The balloon trio's strings meet in one knot below, each running up into the bottom of its balloon.
    private static readonly System.Numerics.Vector3 KNOT = V(0, -0.36f, 0);

    /// <summary>
    /// Gives only the length, along Y; the caller must place it with Middle and turn it with
    /// Facing. For the red balloon the length is about 0.475.
    /// </summary>
    private static Pairloom.Engine.MeshRecipe String(System.Numerics.Vector3 end) => Cyl(0.008f, System.Numerics.Vector3.Distance(end, KNOT), 3);

    /// <summary>
    /// A cylinder is positioned by its centre, so the string goes halfway between knot and balloon:
    /// (-0.09, -0.14, 0) for the red one.
    /// </summary>
    private static System.Numerics.Vector3 Middle(System.Numerics.Vector3 end) => (end + KNOT) / 2f;
}
