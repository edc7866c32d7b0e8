namespace Bingo.Core;

/// <summary>What a derived game pays for the bingos of a round.</summary>
public interface IBingoRewardCtrl
{
    List<int> GetPanelBingos(BingoEngine engine);
}
