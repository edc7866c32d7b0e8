namespace Spades.Monetization;

/// <summary>A good of the store, with its product id and price per channel.</summary>
public sealed class IAPGoods
{
    /// <summary>The channel key of the game's own entry, whose product id is <see cref="GameId"/>.</summary>
    public const string DefaultChannel = "DefaultChannel";

    public IAPGoods(string gameId)
    {
        GameId = gameId;
        ChannelInfos[DefaultChannel] = new(gameId);
    }

    /// <param name="channels">Pairs of channel key and product id, priced 0; a repeated key replaces the earlier one.</param>
    public IAPGoods(string gameId, IEnumerable<(string Channel, string Id)> channels)
        : this(gameId, channels.Select(pair => (pair.Channel, pair.Id, 0)))
    {
    }

    /// <param name="price">The price of the game's own entry.</param>
    public IAPGoods(string gameId, int price, IEnumerable<(string Channel, string Id)> channels)
        : this(gameId, channels) => SetPrice(price, DefaultChannel);

    /// <param name="channels">Channel key, product id and price; a repeated key replaces the earlier one.</param>
    public IAPGoods(string gameId, IEnumerable<(string Channel, string Id, int Price)> channels)
        : this(gameId)
    {
        foreach (var (channel, id, price) in channels)
            ChannelInfos[channel] = new(id, price);
    }

    /// <inheritdoc cref="IAPGoods(string, IEnumerable{ValueTuple{string, string, int}})"/>
    /// <param name="price">The price of the game's own entry.</param>
    public IAPGoods(string gameId, int price, IEnumerable<(string Channel, string Id, int Price)> channels)
        : this(gameId, channels) => SetPrice(price, DefaultChannel);

    public string GameId { get; }

    public Dictionary<string, IAPGoodsInfos> ChannelInfos { get; } = new(StringComparer.Ordinal);

    /// <summary>Data remembered with the next purchase of the good; "" for none.</summary>
    public string PurchData { get; set; } = "";

    /// <returns>"" when the channel does not sell the good.</returns>
    public string GetChannelId(string channel) => ChannelInfos.GetValueOrDefault(channel)?.ChannelId ?? "";

    /// <returns>In cents; -1 when the channel does not sell the good.</returns>
    public int GetPrice(string channel) => ChannelInfos.GetValueOrDefault(channel)?.Price ?? -1;

    public void SetPrice(int price, string channel)
    {
        if (ChannelInfos.GetValueOrDefault(channel) is { } info)
            info.Price = price;
    }

    public void SetOtherData(string channel, IReadOnlyList<(string Key, object? Value)> pairs)
    {
        if (pairs.Count == 0 || ChannelInfos.GetValueOrDefault(channel) is not { } info)
            return;

        foreach (var (key, value) in pairs)
            info.OtherInfos[key] = value;
    }

    public void SetOtherData<T>(string key, T data, string channel) => SetOtherData(channel, [(key, data)]);

    /// <returns>Whether the channel's entry holds the key.</returns>
    public bool GetOtherData<T>(string key, out T? data, string channel)
    {
        if (ChannelInfos.GetValueOrDefault(channel)?.OtherInfos.TryGetValue(key, out var value) == true)
        {
            data = (T?)value;
            return true;
        }

        data = default;
        return false;
    }
}
