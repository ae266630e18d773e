namespace Pairloom.Window.Tests;

/// <summary>
/// A test that needs an X display: skipped with a message where neither DISPLAY nor Xvfb is available,
/// except in CI, where it runs and fails.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!XDisplay.Possible && !XDisplay.Required)
            Skip = "No X display: set DISPLAY or install Xvfb (apt-get install xvfb xauth libgl1-mesa-dri) to run the window tests.";
    }
}
