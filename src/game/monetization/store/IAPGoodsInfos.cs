namespace Spades.Monetization;

/// <summary>One good as one store channel sells it.</summary>
public sealed class IAPGoodsInfos(string channelId, int price = 0)
{
    /// <summary>The good's product id on the channel.</summary>
    public string ChannelId { get; } = channelId;

    /// <summary>In cents; 0 when not given.</summary>
    public int Price { get; set; } = price;

    public Dictionary<string, object?> OtherInfos { get; } = [];
}
