/*
 * Row classes that the converter fills by matching configured names to public fields, so renaming
 * a field or changing its type breaks the configurations in the tests.
 */
namespace Spades.Sheets.Tests.Rows;

/// <summary>
/// The JSON test expects these as numbers, so their order matters.
/// </summary>
public enum Suit
{
    None,
    Spade,
    Heart,
}

public class Card
{
    public int Rank;
    public Suit Suit;
}

public class Hand
{
    public int Id;
    public string Name = "";
    public Card Lead = null!;
    public Card[] Cards = [];
    public int[] Scores = [];
    public bool Open;
}

public class Kinds
{
    public int Int;
    public long Long;
    public float Float;
    public double Double;
    public decimal Decimal;
    public bool Bool;
    public string Text = "";
    public Suit Suit;
    public short Small;
}

public class Pile
{
    public int[] Counts = [];
    public int Total;
}

public class Board
{
    public int Id;
    public Pile[] Piles = [];
}

public class Loop
{
    public Loop Inner = null!;
}
