namespace Spades.Monetization;

/// <summary>A store channel, which buys goods by their product id on it.</summary>
public interface IPurchManager
{
    /// <summary>The key under which a good's product id on this channel is found.</summary>
    string ChannelKey { get; }

    /// <param name="callback">Told of every purchase's result: whether it went through, the product id, and a text.</param>
    void Init(Action<bool, string, string> callback);

    void Purch(IAPGoods goods);

    /// <summary>Asks the channel for results it still holds.</summary>
    void UpdatePurch();

    void CheckGoodsIsPurch(IAPGoods goods, Action<bool>? callback);

    void AddGoodPurch(IAPGoods goods, Action<bool>? callback);
}
