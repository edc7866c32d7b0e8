namespace Spades.Engine;

/// <summary>
/// The device's store: the products the game sells and their purchase. Every answer arrives in a later frame, on
/// the main thread.
/// </summary>
public interface IBilling
{
    /// <param name="ready">Runs with true once products can be bought, or false when there is no store.</param>
    void Connect(IReadOnlyList<string> productIds, Action<bool> ready);

    /// <summary>The store's price text of a product, such as "$0.99", or "" before it is known.</summary>
    string PriceOf(string productId);

    /// <param name="finished">Runs with the product id and whether the purchase went through.</param>
    void Purchase(string productId, Action<string, bool> finished);

    /// <summary>Products bought earlier that the store still owes the game.</summary>
    void RestorePurchases(Action<IReadOnlyList<string>> restored);
}
