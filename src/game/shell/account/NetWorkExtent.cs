using Newtonsoft.Json;

namespace ClientServerCodes;

/// <summary>Helpers for the game server's replies and for lists of relations.</summary>
public static class NetWorkExtent
{
    /// <summary>Whether the text is a reply that succeeded; false for empty text or text that is no reply.</summary>
    public static bool IsNetSucceed(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return false;

        try
        {
            return JsonHelper.DecodeJosn<MessageItem>(json)?.SC == NetMsgState.Success;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Toggles the item in the list: removes the first element that matches it, or appends it when none does.
    /// </summary>
    /// <param name="equal">Whether the element at an index matches; by default, equality with the item.</param>
    public static void HR_NA<T>(List<T>? list, T item, Func<int, T, bool>? equal = null)
    {
        if (list is null)
            return;

        var index = -1;
        for (var n = 0; n < list.Count && index < 0; n++)
        {
            if (equal?.Invoke(n, list[n]) ?? EqualityComparer<T>.Default.Equals(list[n], item))
                index = n;
        }

        if (index < 0)
            list.Add(item);
        else
            list.RemoveAt(index);
    }
}
