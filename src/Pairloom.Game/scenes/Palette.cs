/*
 * Names the colours the layouts draw with, so a change here reaches each place that uses the name;
 * Ink, for one, colours both the card text and the veil behind popups.
 */
using Pairloom.Engine;

namespace Pairloom.Scenes;

/// <summary>The game's colours (art/STYLE.md).</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#62C6F7");
    public static readonly Color SkyBottom = Color.FromHex("#7A66E8");
    public static readonly Color Panel = Color.FromHex("#FFF7EC");
    public static readonly Color PanelInset = Color.FromHex("#EEE8F8");
    public static readonly Color Ink = Color.FromHex("#3A2A5C");
    /// <summary>
    /// Green, blue, red, orange and purple each come as a light, a plain and a shade value; keep
    /// the three in step when changing a hue.
    /// </summary>
    public static readonly Color GreenLight = Color.FromHex("#8BE66A");
    public static readonly Color Green = Color.FromHex("#4CC23A");
    public static readonly Color GreenShade = Color.FromHex("#2F9A2A");
    public static readonly Color BlueLight = Color.FromHex("#7DD0FF");
    public static readonly Color Blue = Color.FromHex("#3A9BF0");
    public static readonly Color BlueShade = Color.FromHex("#2472C8");
    public static readonly Color RedLight = Color.FromHex("#FF9A86");
    public static readonly Color Red = Color.FromHex("#F2544A");
    public static readonly Color RedShade = Color.FromHex("#C23A3A");
    public static readonly Color OrangeLight = Color.FromHex("#FFC46B");
    public static readonly Color Orange = Color.FromHex("#FF9127");
    public static readonly Color OrangeShade = Color.FromHex("#D96A12");
    public static readonly Color Gold = Color.FromHex("#FFC531");
    public static readonly Color StarYellow = Color.FromHex("#FFD23B");
    public static readonly Color PurpleLight = Color.FromHex("#C59BFF");
    public static readonly Color Purple = Color.FromHex("#9B5CF0");
    public static readonly Color PurpleShade = Color.FromHex("#6B3BC4");
    public static readonly Color Disabled = Color.FromHex("#B7B0CC");
    public static readonly Color TextLight = Color.White;
    /// <summary>
    /// Ink at 30% opacity: 0x3A / 255 = 0.227, 0x2A / 255 = 0.165, 0x5C / 255 = 0.361. The numbers
    /// are written out, so a new Ink does not carry over.
    /// </summary>
    public static readonly Color Shadow = new(0.227f, 0.165f, 0.361f, 0.3f);
}
