using Spades.Shop;
using Spades.StandIns;

namespace Spades.Desktop;

/// <summary>The desktop's stand-ins for the phone's store, ads, plug-ins and crash reports.</summary>
internal static class PhoneServices
{
    /// <summary>Installs them, with the test store naming the catalogue's goods and prices. After the device's facts are set.</summary>
    public static void Install()
    {
        var phone = PhoneStandIns.Install(Shell.ProjectDefine.LogPath);
        phone.Billing.PriceOf = GoodsWords.PriceOf;
        phone.Billing.GoodsOf = GoodsWords.GoodsOf;
        phone.Sdk.PickPicture = PictureDialog.Choose;
    }
}
