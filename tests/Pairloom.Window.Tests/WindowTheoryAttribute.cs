namespace Pairloom.Window.Tests;

/// <summary>A table of cases that needs an X display, skipped as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!XDisplay.Possible && !XDisplay.Required)
            Skip = "No X display: set DISPLAY or install Xvfb (apt-get install xvfb xauth libgl1-mesa-dri) to run the window tests.";
    }
}
