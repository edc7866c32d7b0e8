namespace Spades.Screens;

/// <summary>
/// Tells the player through the tip layer when a link can't open because the computer has no browser or mail program
/// for it. While the box is open, further failures add none.
/// </summary>
public static class LinkFailureNotice
{
    public const string Title = "Can't open";

    public const string PageText = "This page can't open: no web browser was found on this computer.";

    public const string MailText = "A mail can't be started: no mail program was found on this computer.";

    private static bool isWatching;

    /// <summary>Starts watching the links; once is enough for the run.</summary>
    public static void Watch()
    {
        if (isWatching)
            return;

        isWatching = true;
        Links.Failed += uri => TipUIManagerCtrl.I?.ShowErrorTip(Text(uri), title: Title);
    }

    /// <summary>What the box says for an address: for a mail, also where to write.</summary>
    public static string Text(Uri uri)
    {
        if (uri.Scheme != Uri.UriSchemeMailto)
            return PageText;

        var address = uri.GetComponents(UriComponents.UserInfo | UriComponents.Host, UriFormat.Unescaped);
        return address.Length > 0 ? $"{MailText} Write to {address}." : MailText;
    }
}
