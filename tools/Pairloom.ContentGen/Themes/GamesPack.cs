/*
 * Builds the games night models: chess pieces, a poker chip, a card, a controller and stacked
 * checkers. The chess pieces share the same first profile points, so their feet match and a change
 * to one should be repeated in the others. Markings are made as solid parts slightly thicker than
 * what they decorate, so they show on the surface. Kinds yields lazily, and looped models are
 * finished before they are yielded.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class GamesPack
{
    public const string THEME = "games night";

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("chess_pawn")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.3f, 0f, 0.3f, 0.08f, 0.2f, 0.14f, 0.12f, 0.4f, 0.2f, 0.46f, 0.08f, 0.5f), 12), WHITE)
            .Part(Ball(0.16f, 10, 5), WHITE, V(0, 0.62f, 0));
        // The battlements span 0.66 to 0.76 and so stand on the rim. At radius 0.2 with a depth of
        // about 0.12, their outer faces reach the wall's 0.26.
        yield return new Kind("chess_rook")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.3f, 0f, 0.3f, 0.08f, 0.2f, 0.14f, 0.18f, 0.5f, 0.26f, 0.56f, 0.26f, 0.66f), 12), CHARCOAL)
            .Around(Box(0.12f, 0.1f, 0.1f), CHARCOAL, 4, 0.2f, 0.71f, startDegrees: 45f);
        // The head's slab starts at 0.2, where the foot's profile ends. It is 0.22 thick, so eyes
        // at z = 0.1 poke out through both sides.
        yield return new Kind("chess_knight")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.3f, 0f, 0.3f, 0.08f, 0.22f, 0.14f, 0.22f, 0.2f), 12), WHITE)
            .Part(Slab(Outline.SmoothClosed(2, -0.2f, 0.2f, 0.18f, 0.2f, 0.1f, 0.42f, 0.26f, 0.54f, 0.24f, 0.66f, 0.04f, 0.86f, -0.1f, 0.86f, -0.2f, 0.6f), 0.22f, 0.06f), WHITE)
            .PairZ(Bead(0.03f), BLACK, V(0.06f, 0.7f, 0.1f));
        yield return new Kind("chess_king")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.3f, 0f, 0.3f, 0.08f, 0.2f, 0.14f, 0.12f, 0.54f, 0.22f, 0.6f, 0.16f, 0.72f), 12), CHARCOAL)
            .Part(Slab(Outline.Cross(0.12f, 0.05f), 0.05f, 0.01f), GOLD, V(0, 0.84f, 0));
        var chip = new Kind("poker_chip").Part(Cyl(0.44f, 0.1f, 16), RED, rot: V(90, 0, 0));
        for (var i = 0; i < 6; i++)
        {
            // The position needs radians and the turn needs degrees, hence the 57.3 (about 180 /
            // pi). For i = 1 the stripe sits at (0.2, 0.35), turned 60 degrees to follow the rim.
            // Its 0.102 depth clears the 0.1 chip by 0.001 on either face.
            var a = MathF.Tau * i / 6f;
            chip.Part(Box(0.1f, 0.08f, 0.102f), WHITE, V(0.4f * MathF.Cos(a), 0.4f * MathF.Sin(a), 0), V(0, 0, a * 57.3f));
        }

        yield return chip.Part(Cyl(0.2f, 0.104f, 12), WHITE, rot: V(90, 0, 0));
        yield return new Kind("playing_card")
            .Part(RoundBox(0.56f, 0.8f, 0.03f, 0.015f), WHITE)
            .Part(Slab(Outline.Heart(0.36f, 16), 0.04f, 0f), RED)
            .PairZ(Slab(Outline.Heart(0.12f, 12), 0.04f, 0f), RED, V(-0.18f, 0.28f, 0))
            .Part(Ring(0.26f, 0.008f, 12, 3), RED, V(0, 0, 0.015f), V(90, 0, 0), V(0.8f, 1, 1.3f));
        // The four buttons form a diamond 0.08 from (0.3, 0), centred on the body's front face at
        // z = 0.09.
        yield return new Kind("game_controller")
            .Part(Slab(Outline.SmoothClosed(2, -0.5f, -0.2f, -0.3f, 0.2f, 0f, 0.16f, 0.3f, 0.2f, 0.5f, -0.2f, 0.34f, -0.26f, 0.2f, -0.1f, -0.2f, -0.1f, -0.34f, -0.26f), 0.18f, 0.06f), SLATE)
            .Part(Slab(Outline.Cross(0.08f, 0.035f), 0.06f, 0f), CHARCOAL, V(-0.26f, 0.04f, 0.08f))
            .PartAt(Bead(0.035f), RED, V(0.3f, 0.08f, 0.09f))
            .PartAt(Bead(0.035f), GREEN, V(0.22f, 0f, 0.09f))
            .PartAt(Bead(0.035f), BLUE, V(0.38f, 0f, 0.09f))
            .PartAt(Bead(0.035f), YELLOW, V(0.3f, -0.08f, 0.09f));
        var checkers = new Kind("checker_stack");
        // Each piece slides 0.02 sideways, so the stack looks hand-made. The ring added afterwards
        // uses x = 0.04 and y = 0.25, the centre and top of the last piece, and must follow if the
        // count changes.
        for (var i = 0; i < 3; i++) checkers.Part(Cyl(0.36f, 0.1f, 14), i % 2 == 0 ? RED : BLACK, V(0.02f * i, 0.1f * i, 0));
        yield return checkers.Part(Ring(0.27f, 0.02f, 12, 3), CHERRY, V(0.04f, 0.25f, 0));
    }
}
