using System.Text;

namespace Bingo.Core;

public partial class BingoShape
{
    /// <summary>One line per row, top row first, each number as <paramref name="numberGeter"/> gives it.</summary>
    public string PrintShape(Func<int, int, int> numberGeter)
    {
        var text = new StringBuilder();
        for (var vert = Vert - 1; vert >= 0; vert--)
        {
            text.Append("line:").Append(vert).Append(" [ ");
            for (var hori = 0; hori < Hori; hori++)
            {
                text.Append(numberGeter(hori, vert)).Append(", ");
            }

            text.Append(']').Append('\n');
        }

        return text.ToString();
    }

    /// <summary>Logs the numbers of the key cells.</summary>
    public string PrintKeyNumber(Func<int, int, int> numberGeter)
    {
        var text = new StringBuilder("keyNumber:[");
        foreach (var key in KeyNodes)
        {
            text.Append(numberGeter(key.Hori, key.Vert)).Append(',');
        }

        var line = text.Append(']').ToString();
        CLoger.Log(line);
        return line;
    }
}
