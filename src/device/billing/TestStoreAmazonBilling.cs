using System.Globalization;
using System.Text.Json;

namespace Spades.StandIns;

/// <summary>
/// The desktop's stand-in of the Amazon billing plug-in: a test store that charges nothing, answering each purchase
/// with a receipt of its own, once.
/// </summary>
public sealed class TestStoreAmazonBilling
{
    public const string ClassName = "pelroy.amziapplugin.AmzIAPMannager";

    private const string Tag = "amziap";
    private const int Succeeded = 1;
    private const int Failed = 0;

    private int nextRequest;
    private bool isOpen;

    /// <inheritdoc cref="TestStoreBilling.Answer"/>
    public StandInAnswer Answer { get; set; } = StandInAnswer.Succeed;

    public bool Init() => true;

    /// <returns>The request's id, or "" for a request made while one is open, which is ignored.</returns>
    public string Purchas(string sku)
    {
        if (isOpen)
            return "";

        isOpen = true;
        var requestId = "request-" + (++nextRequest).ToString(CultureInfo.InvariantCulture);
        if (Answer != StandInAnswer.Silent)
        {
            var code = Answer == StandInAnswer.Succeed ? Succeeded : Failed;
            Stage.Current.Post(() =>
            {
                isOpen = false;
                var result = new { requestId, userId = "test-user", receiptId = "receipt-" + requestId, suk = sku, code };
                NativeAnswers.Send(Tag, 0, JsonSerializer.Serialize(result));
            });
        }

        return requestId;
    }

    /// <summary>A test store owes nothing from earlier runs.</summary>
    public void UpdatePurchas()
    {
    }
}
