namespace Spades.Shell;

/// <summary>A change of the player's data: its reason, and the value before and after.</summary>
public sealed class PDCI
{
    private readonly object? chanel;

    public PDCI()
    {
    }

    public PDCI(object? chanel, object? old, object? now) => (this.chanel, Old, Now) = (chanel, old, now);

    public object? Old { get; set; }

    /// <summary>The value after the change; for an announced change, the value when the announcement went out.</summary>
    public object? Now { get; set; }

    /// <summary>The reason, or <see cref="PDCIC.Other"/> when it is no <see cref="PDCIC"/>.</summary>
    public PDCIC DC => chanel is PDCIC reason ? reason : PDCIC.Other;

    public T Chanel<T>(T def) => chanel is T reason ? reason : def;

    /// <summary>The converted new value minus the converted old one.</summary>
    public double Gap(Func<object?, double> converter) => converter(Now) - converter(Old);

    /// <inheritdoc cref="Gap(Func{object, double})"/>
    public long Gap(Func<object?, long> converter) => converter(Now) - converter(Old);

    public override string ToString() => $"{chanel}: {Old} -> {Now}";
}
