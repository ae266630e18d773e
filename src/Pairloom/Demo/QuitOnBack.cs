using Pairloom.Engine;

namespace Pairloom.App.Demo;

/// <summary>The back key leaves the demo.</summary>
public sealed class QuitOnBack : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Application.Quit();
    }
}
