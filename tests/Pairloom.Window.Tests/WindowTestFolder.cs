namespace Pairloom.Window.Tests;

/// <summary>
/// Where a window test writes its screenshots and data: beside the test build, so the pictures of the last
/// run stay there to look at and two checkouts running their suites at once never share a folder.
/// </summary>
internal static class WindowTestFolder
{
    public static string For(params string[] names) =>
        Path.Combine([AppContext.BaseDirectory, "window-tests", .. names]);
}
