using CFramework;
using Spades.Shell;

namespace Spades.Economy;

public static partial class SpadeCF
{
    private const string ComputerPicturePrefix = "AI";

    /// <summary>
    /// Hands a seat's picture to <paramref name="action"/>: a computer player's ("AI…") loads from
    /// <see cref="AIHeadPath"/> in a later frame, any other is a player's head-picture id.
    /// </summary>
    public static void LoadHeadPic(string? path, Action<Sprite?>? action)
    {
        if (path is not null && path.StartsWith(ComputerPicturePrefix, StringComparison.Ordinal))
        {
            ResourceManager.I.LoadAssetAsyn<Sprite>(AIHeadPath, path, sprite => FunHelper.SafeInvoke(action, sprite));
            return;
        }

        PCF.LoadHeadPic(sprite => FunHelper.SafeInvoke(action, sprite), path ?? "");
    }
}
