namespace Pairloom.Engine;

/// <summary>The window system as the host sees it each frame.</summary>
public interface IPlatform
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    float Dpi { get; }

    /// <summary>False while another window has the focus: the app is "in the background".</summary>
    bool IsFocused { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Monotonic seconds, used to measure frames.</summary>
    double Now { get; }
}
