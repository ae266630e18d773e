using System.Globalization;
using Pairloom.Engine;

namespace Pairloom.WindowDemo;

/// <summary>
/// Writes the input the engine receives to standard output, for the window tests to compare with what they
/// sent; Return quits the demo the way the game quits.
/// </summary>
internal sealed class InputEcho : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Console.WriteLine("key escape");
        if (Input.GetMouseButtonDown(0)) Write("pointer down");
        if (Input.GetMouseButtonUp(0)) Write("pointer up");
        if (Input.GetKeyDown(KeyCode.Return)) Application.Quit();
    }

    protected override void OnApplicationPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");

    private static void Write(string what)
    {
        var p = Input.PointerPosition;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {p.X:F0} {p.Y:F0} frame {Time.FrameCount}"));
    }
}
