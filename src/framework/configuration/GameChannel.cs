namespace CFramework;

/// <summary>The store the build is made for.</summary>
public enum GameChannel
{
    Amazon = 0,
    Google = 1,
    AppleStore = 2,
    None = 3,
}
