using Pairloom.Tools.IconBaker;

// Bakes art/icons/*.svg into assets/UI/NAME@1x.png and NAME@2x.png and draws art/icons-sheet.png.
// Square icons become 128 and 256 pixels; wide art keeps its aspect at half and full viewBox size.
var root = RepoRoot.Find(Environment.CurrentDirectory) ?? RepoRoot.Find(AppContext.BaseDirectory);
if (root == null)
{
    Console.Error.WriteLine("iconbaker: run me inside the Pairloom checkout (no Pairloom.sln found above this folder)");
    return 2;
}

try
{
    return IconBake.Run(root);
}
catch (BakeException e)
{
    Console.Error.WriteLine($"iconbaker: {e.Message}");
    return 1;
}
