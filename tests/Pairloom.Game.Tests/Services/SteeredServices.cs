using Pairloom.Services;

namespace Pairloom.Game.Tests.Services;

/// <summary>Sets the service stand-ins' steering for one test and puts the default back after it.</summary>
internal sealed class SteeredServices : IDisposable
{
    private readonly ServiceSteering _previous = ServiceSteering.Current;

    public SteeredServices(string steering)
    {
        ServiceSteering.Current = ServiceSteering.Parse(steering, out var error) ?? throw new ArgumentException(error);
    }

    public void Dispose() => ServiceSteering.Current = _previous;
}
