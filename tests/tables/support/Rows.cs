/*
 * Plain row classes with public fields, for the table tests.
 */
namespace ExcelReader.Tests;

public class GameLevelConfig
{
    public int Level;
    public string Name = "";
    public long Bet;
}

public class GameVipConfig
{
    public int id;
    public float BuyChipsMore;
}
