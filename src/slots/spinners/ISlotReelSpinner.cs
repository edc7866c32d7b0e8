namespace SlotsGame.Commom;

/// <summary>One reel on screen, as the machine client drives it.</summary>
public interface ISlotReelSpinner
{
    /// <summary>The reel's number.</summary>
    int Index { get; }

    /// <summary>The data index of each cell that will come to rest in view, to its visible row.</summary>
    Dictionary<int, int> StopDataIndexToViewIndex { get; }

    /// <summary>Called after every move, with the distance.</summary>
    Action<ISlotReelSpinner, float>? OnSpinerMove { get; set; }

    void StartSpin(float startSpeed);

    /// <summary>Comes to rest with strip position <paramref name="stopIndex"/> in the top row.</summary>
    void StopSpin(int stopIndex, float acceleratTime);

    void ChangeSpeed(float speed, float acceleratTime);

    /// <summary>Comes to rest on the next cell boundary.</summary>
    void RandomStop(float acceleratTime);

    /// <param name="itemDataIndexUpdate">Called when a cell takes a new strip position.</param>
    /// <param name="itemViewIndexUpdate">Called when a cell moves to another visible row.</param>
    void Init(
        int index, int rowCount, Action<ISlotReelSpinner, SpinerCell>? itemDataIndexUpdate,
        Action<ISlotReelSpinner, SpinerCell>? itemViewIndexUpdate);

    /// <summary>Builds and lays out the cells, the first showing strip position <paramref name="startIndex"/>.</summary>
    void CreateItems(int startIndex);

    /// <summary>The cell shown in a visible row; null when there is none.</summary>
    SpinerCell? ViewIndexToSpinerCell(int viewIndex);

    /// <summary>The visible row of the cell with a data index; -1 when it is not in view.</summary>
    int DataIndexToViewIndex(int dataIndex);

    /// <summary>Moves the reel by whole cells.</summary>
    void MoveAllCells(int step, float time, Ease ease);

    /// <summary>Maps the cells of a stop onto the strip from <paramref name="stopIndex"/>.</summary>
    void BuilStopReelItem(int stopIndex, int prefectCount);
}
