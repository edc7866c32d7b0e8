using System.Globalization;
using Spades.Monetization;
using Spades.StandIns;

namespace Spades.Desktop;

/// <summary>The desktop's stand-ins for the phone's store, ads, plug-ins and crash reports.</summary>
internal static class PhoneServices
{
    private const string Channel = GoogleInAppPurchManager.ChannleKey;
    private const int CentsPerDollar = 100;

    /// <summary>Installs them, with the test store showing the catalogue's prices. After the device's facts are set.</summary>
    public static void Install()
    {
        var phone = PhoneStandIns.Install(Shell.ProjectDefine.LogPath);
        phone.Billing.PriceOf = Price;
        phone.Sdk.PickPicture = PictureDialog.Choose;
    }

    private static string Price(string sku) =>
        IAPDefine.AllGoods.FirstOrDefault(goods => goods.GetChannelId(Channel) == sku)?.GetPrice(Channel) is >= 0 and var cents
            ? string.Format(CultureInfo.InvariantCulture, "${0}.{1:00}", cents / CentsPerDollar, cents % CentsPerDollar)
            : "";
}
