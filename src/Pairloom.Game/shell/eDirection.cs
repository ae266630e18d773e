using System.Diagnostics.CodeAnalysis;

namespace Pairloom.Shell;

/// <summary>The side a panel slides in from, or slides out towards.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "Every screen's transitions know the directions by this name.")]
public enum eDirection
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
