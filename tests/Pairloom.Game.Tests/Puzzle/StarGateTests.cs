/*
 * Builds a star gate by hand under a board transform and follows its doors, slide and back panel
 * along a timeline. OpenGate and CloseGate move the doors after a delay, while OnHomeToGame and
 * OnGameToHome combine door moves with sliding the board and switching the back panel. Doors at x
 * = -1.2 and 1.2 are open, and both at 0 are shut. Tests start a movement and then step the host,
 * so the times of successive steps add up.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Puzzle;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Puzzle;

public class StarGateTests : IDisposable
{
    private static readonly Color Active = Color.FromHex("#4CC23A");
    private static readonly Color Pressed = Color.FromHex("#2F9A2A");
    private static readonly Vector3 BackScale = new(2f, 1.5f, 1f);

    private readonly HeadlessHost _host = new();
    private readonly Transform _board;
    private readonly StarGate _gate;
    private readonly SpriteRenderer _backSprite;

    public StarGateTests()
    {
        _board = new GameObject("Board").Transform;
        _board.Position = new Vector3(0f, 0f, -6.5f);
        _gate = new GameObject("StarGate", _board).AddComponent<StarGate>();
        _gate.Leff = Door("Left", -1.2f);
        _gate.Right = Door("Right", 1.2f);
        _gate.Back = new GameObject("Back", _gate.Transform).Transform;
        _gate.Back.LocalScale = BackScale;
        _backSprite = _gate.Back.GameObject.AddComponent<SpriteRenderer>();
        _gate.ButtonPlay = new GameObject("ButtonPlay").AddComponent<GbuttonPlay>();
        _gate.ButtonPlay.ActiveColor = Active;
        _gate.ButtonPlay.DisactiveColor = Pressed;
        // The first frame runs only after the parts are assigned, so the gate finds them when it
        // starts.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private Transform Door(string name, float x)
    {
        var door = new GameObject(name, _gate.Transform).Transform;
        door.LocalPosition = new Vector3(x, 0f, 0f);
        return door;
    }

    private (float Left, float Right) Doors => (_gate.Leff.LocalPosition.X, _gate.Right.LocalPosition.X);

    /// <summary>
    /// Runs the whole span and then checks once, at its end; it does not poll for the condition in
    /// between.
    /// </summary>
    private void Within(float seconds, Action check)
    {
        _host.RunSeconds(seconds);
        check();
    }

    [Fact]
    public void The_gate_stands_at_fixed_home_and_play_positions()
    {
        Assert.Equal(new Vector3(0f, 0f, -6.5f), _gate.HomePos);
        Assert.Equal(new Vector3(0f, 0f, -7.36f), _gate.GamePos);
    }

    [Theory]
    [InlineData(false, 0.5f, 0.2f)] // a match shuts the doors 0.5 s in
    [InlineData(false, 0f, 0.2f)] // entering a level
    [InlineData(true, 0.1f, 0.2f)] // a match opens them 0.1 s in
    [InlineData(true, 0.32f, 0.2f)] // going home
    public void The_doors_move_after_their_delay_over_their_duration(bool open, float delay, float duration)
    {
        // An opening needs shut doors to start from, and a close of 0.01 s is long over after the
        // 0.1 s run below.
        if (open) _gate.CloseGate(0f, 0.01f);
        _host.RunSeconds(0.1f);
        var start = Doors;

        if (open) _gate.OpenGate(delay, duration);
        else _gate.CloseGate(delay, duration);
        // With a delay of 0.5 and a duration of 0.2 the checks fall at 0.47 s (still), 0.57 s
        // (moving) and 0.77 s (arrived, 0.07 s after the end).
        if (delay > 0f) Within(delay - 0.03f, () => Assert.Equal(start, Doors));
        Within(duration * 0.5f, () => Assert.NotEqual(start, Doors));
        Within(duration * 0.5f + 0.1f, () => Assert.Equal(open ? (-1.2f, 1.2f) : (0f, 0f), Doors));
    }

    [Fact]
    public void A_match_opens_the_gate_and_shuts_it_again()
    {
        _gate.CloseGate(0f, 0.2f);
        _host.RunSeconds(0.3f);

        // Both are ordered at once: the opening runs from 0.1 to 0.3 s and the closing from 0.5 to
        // 0.7 s, so the checks at 0.35 and 0.75 s each see the doors at rest.
        _gate.OpenGate(0.1f, 0.2f);
        _gate.CloseGate(0.5f, 0.2f);
        Within(0.35f, () => Assert.Equal((-1.2f, 1.2f), Doors));
        Within(0.4f, () => Assert.Equal((0f, 0f), Doors));
    }

    [Fact]
    public void A_close_during_an_open_starts_from_where_the_doors_are()
    {
        _gate.CloseGate(0f, 0.01f);
        _host.RunSeconds(0.1f);
        _gate.OpenGate(0f, 0.2f);
        _host.RunSeconds(0.1f);
        float reached = _gate.Leff.LocalPosition.X;
        Assert.InRange(reached, -1.19f, -0.01f);

        _gate.CloseGate(0f, 0.2f);
        float widest = reached;
        for (int i = 0; i < 20; i++)
        {
            _host.Step();
            // The left door opens towards negative x, so the minimum is its widest point; an
            // opening that ran on would take it to -1.2, past the bound of -1.15.
            widest = MathF.Min(widest, _gate.Leff.LocalPosition.X);
        }
        Assert.True(widest > -1.15f, $"the open was stopped short, but the door reached {widest}");
        Assert.Equal((0f, 0f), Doors);
    }

    [Fact]
    public void Entering_a_level_shuts_the_doors_then_slides_the_gate_in_and_hides_the_back_panel()
    {
        _gate.OnHomeToGame(1f);
        // At 0.15 s the board has not moved, at 0.25 s the doors are shut and it is sliding, and
        // at 0.55 s it has arrived and the panel is hidden.
        Within(0.15f, () => Assert.Equal(-6.5f, _board.Position.Z));
        Within(0.1f, () => Assert.Equal((0f, 0f), Doors));
        Assert.InRange(_board.Position.Z, -7.35f, -6.51f);
        Assert.True(_gate.Back.GameObject.ActiveSelf);
        Within(0.3f, () => Assert.Equal(-7.36f, _board.Position.Z));
        Assert.False(_gate.Back.GameObject.ActiveSelf);
    }

    [Fact]
    public void Going_home_slides_the_gate_back_grows_the_back_panel_into_the_play_colour_and_opens_the_doors()
    {
        _gate.OnHomeToGame(0.5f);
        _host.RunSeconds(1f);

        _gate.OnGameToHome();
        Assert.True(_gate.Back.GameObject.ActiveSelf);
        // Read before any frame runs, so the smaller panel and the pressed colour must be set by
        // the call itself.
        Assert.Equal(BackScale * 0.9f, _gate.Back.LocalScale);
        Assert.Equal(Pressed, _backSprite.Color);

        Within(0.31f, () => Assert.Equal(-6.5f, _board.Position.Z));
        Assert.Equal((0f, 0f), Doors);
        Assert.Equal(Pressed, _backSprite.Color);
        // By 0.31 s the board was back with the doors still shut; they must be open by 0.56 s, and
        // the panel at full size and colour by 0.86 s.
        Within(0.25f, () => Assert.Equal((-1.2f, 1.2f), Doors));
        Within(0.3f, () => Assert.Equal((BackScale, Active), (_gate.Back.LocalScale, _backSprite.Color)));
    }
}
