namespace Pairloom.Shell;

/// <summary>The side a panel slides in from, or slides out towards.</summary>
public enum eDirection
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
