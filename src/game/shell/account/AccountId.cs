namespace Spades.Shell;

/// <summary>Which texts may name an account's folder.</summary>
public static class AccountId
{
    /// <summary>Whether the text is one plain, non-empty folder name: no separator, no "." or "..", nothing a file name can't hold.</summary>
    public static bool IsPlain(string? id) =>
        !string.IsNullOrEmpty(id) && id is not ("." or "..") && id.Trim() == id
        && id.IndexOfAny(['/', '\\', ':']) < 0 && id.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>The id when it is plain; else the guest's.</summary>
    public static string OrGuest(string? id) => IsPlain(id) ? id! : ProjectDefine.GuestId;
}
