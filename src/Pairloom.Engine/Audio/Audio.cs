namespace Pairloom.Engine;

/// <summary>The sound device the host chose (the null device until one is set), updated once per frame.</summary>
public static class Audio
{
    /// <summary>The device every clip loads into and every source plays on.</summary>
    public static IAudioDevice Device { get; private set; } = NullAudioDevice.Instance;

    /// <summary>Hands the engine its sound device; the host owns and disposes it.</summary>
    internal static void Use(IAudioDevice device) => Device = device ?? NullAudioDevice.Instance;

    /// <summary>Back to silence, with no sources and no pause, hooked into the frame loop of a fresh engine.</summary>
    internal static void Reset()
    {
        Device = NullAudioDevice.Instance;
        AudioSource.ResetAll();
        AudioListener.ResetPause();
        PlayerLoop.EndOfFrame -= Update;
        PlayerLoop.EndOfFrame += Update;
    }

    private static void Update() => Device.Update();
}
