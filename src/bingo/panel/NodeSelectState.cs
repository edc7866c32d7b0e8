namespace Bingo.Core;

/// <summary>The daub state of one cell.</summary>
public enum NodeSelectState
{
    UnSelected = 0,
    SelectedRight = 1,
    SelectedError = 2,
    WaitSelect = 3,
}
