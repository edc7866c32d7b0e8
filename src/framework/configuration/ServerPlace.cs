namespace CFramework;

/// <summary>Which server environment to use; the game's index into its lists of addresses.</summary>
public enum ServerPlace
{
    Remote = 0,
    LocalStab = 1,
    LocalDevelop = 2,
}
