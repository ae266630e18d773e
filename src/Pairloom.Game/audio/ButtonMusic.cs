namespace Pairloom.Audio;

/// <summary>
/// The music switch of the toggle family. The game has no music, so pressing it changes nothing; it keeps
/// the base's behaviour for scenes that carry the button.
/// </summary>
public class ButtonMusic : ToggleButton
{
}
