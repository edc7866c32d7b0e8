namespace SlotsGame.Core;

/// <summary>A bet: coins per unit of odds.</summary>
public interface IBet
{
    double Value { get; }
}

public readonly record struct Bet(double Value) : IBet
{
    public static implicit operator Bet(double value) => new(value);

    public static implicit operator double(Bet bet) => bet.Value;
}
