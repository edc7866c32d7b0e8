using System.Text.Json;

namespace Spades.StandIns;

/// <summary>
/// The desktop's stand-in of the Google billing plug-in: a test store that charges nothing. A purchase asks the player
/// through <see cref="Confirm"/>; a confirmed one is delivered once, and a request while one is open is ignored.
/// </summary>
public sealed class TestStoreBilling
{
    public const string ClassName = "com.kestrune.billing.BillingChannel";

    private const string Tag = "googleIap";
    private const int Purchased = 1;
    private const int Declined = 0;

    private readonly HashSet<string> products = new(StringComparer.Ordinal);
    private bool isOpen;

    /// <summary>
    /// Shows the test store's question for a product and its price, and answers Buy (true) or Cancel (false) once; null
    /// answers by <see cref="Answer"/> in the next frame.
    /// </summary>
    public Action<string, Action<bool>>? Confirm { get; set; }

    /// <summary>The answer when there is no <see cref="Confirm"/>.</summary>
    public StandInAnswer Answer { get; set; } = StandInAnswer.Succeed;

    /// <summary>The product ids the game registered.</summary>
    public IReadOnlyCollection<string> Products => products;

    /// <summary>Registers the game's products; the store key is not needed by a store that charges nothing.</summary>
    public void InitGoogleIAP(string publicKey, string skus)
    {
        products.Clear();
        products.UnionWith(JsonSerializer.Deserialize<string[]>(skus) ?? []);
    }

    public void Pay(string sku)
    {
        if (isOpen)
            return;

        isOpen = true;
        var confirm = Confirm ?? AnswerLater;
        confirm(sku, bought =>
        {
            if (!isOpen)
                return;

            isOpen = false;
            NativeAnswers.Send(Tag, bought && products.Contains(sku) ? Purchased : Declined, sku);
        });
    }

    /// <summary>A test store owes nothing from earlier runs.</summary>
    public void TryQueryPurchasesInApp()
    {
    }

    private void AnswerLater(string sku, Action<bool> answered)
    {
        if (Answer != StandInAnswer.Silent)
            Stage.Current.Post(() => answered(Answer == StandInAnswer.Succeed));
    }
}
