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
    private const string ScreenTemplate = "Device/TestStore";

    private readonly HashSet<string> products = new(StringComparer.Ordinal);
    private bool isOpen;

    /// <summary>
    /// Shows the test store's question for a product and its price, and answers Buy (true) or Cancel (false) once; null
    /// answers by <see cref="Answer"/> in the next frame.
    /// </summary>
    public Action<string, Action<bool>>? Confirm { get; set; }

    /// <summary>The price text of a product, such as "$0.99"; "" where it is not known.</summary>
    public Func<string, string> PriceOf { get; set; } = _ => "";

    /// <summary>What a product gives, such as "55,000 coins"; "" where it is not known, and the product's id names it.</summary>
    public Func<string, string> GoodsOf { get; set; } = _ => "";

    /// <summary>The answer when there is no <see cref="Confirm"/> and no screen to ask on.</summary>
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
        var confirm = Confirm ?? Ask;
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

    private void Ask(string sku, Action<bool> answered)
    {
        StandInScreen? screen = null;
        void Answer(bool bought)
        {
            screen?.Close();
            answered(bought);
        }

        screen = StandInScreen.Open(ScreenTemplate, () => Answer(false));
        if (!screen.IsShown)
        {
            screen.Close();
            AnswerLater(answered);
            return;
        }

        screen.SetText("Content/Product", GoodsOf(sku) is { Length: > 0 } goods ? goods : ProductName(sku));
        screen.SetText("Content/Price", PriceOf(sku));
        screen.OnClick("Content/Buy", () => Answer(true));
        screen.OnClick("Content/Cancel", () => Answer(false));
    }

    // "com.tollenby.spades.coinspack6" reads "Coinspack 6".
    private static string ProductName(string sku)
    {
        var last = sku[(sku.LastIndexOf('.') + 1)..];
        var digits = last.Length - last.Reverse().TakeWhile(char.IsDigit).Count();
        var name = last[..digits] + (digits < last.Length ? " " + last[digits..] : "");
        return name.Length == 0 ? sku : char.ToUpperInvariant(name[0]) + name[1..];
    }

    private void AnswerLater(Action<bool> answered)
    {
        if (Answer != StandInAnswer.Silent)
            Stage.Current.Post(() => answered(Answer == StandInAnswer.Succeed));
    }
}
