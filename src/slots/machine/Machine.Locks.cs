namespace SlotsGame.Core;

public abstract partial class Machine
{
    /// <summary>
    /// Counts one more held spin of the kind for every cell the input holds, and resets the others; a symbol whose
    /// extras say so resets the other kind's counter as well.
    /// </summary>
    public virtual void UpdateCellLockedInfo(SpinInput input)
    {
        var locked = input.GetAllLockedCells(this);
        var isFree = input.IsFree;
        foreach (var cell in AllViewCells)
        {
            var resetsOther = cell.Symbol?.ExtralInfo is not { } info || info.STCCL;
            var isLocked = locked.Contains(cell);
            if (isFree)
            {
                cell.FSLockTimes = isLocked ? cell.FSLockTimes + 1 : 0;
                if (resetsOther)
                    cell.LockTimes = 0;
            }
            else
            {
                cell.LockTimes = isLocked ? cell.LockTimes + 1 : 0;
                if (resetsOther)
                    cell.FSLockTimes = 0;
            }
        }
    }

    /// <summary>The columns, ascending, that a symbol holds whole for a spin of the type; null when none.</summary>
    public virtual List<int>? GetLockReels(CSpinType spinType)
    {
        var cols = AllViewCells
            .Where(cell => HoldsReel(cell, spinType))
            .Select(cell => cell.Col)
            .Distinct()
            .Order()
            .ToList();
        return cols.Count > 0 ? cols : null;
    }

    /// <summary>The cells held for a spin of the type: those of the held reels, then the cells held alone.</summary>
    public virtual List<ReelCell> GetLockCells(CSpinType spinType)
    {
        var cells = new List<ReelCell>();
        if (GetLockReels(spinType) is { } cols)
            cells.AddRange(cols.SelectMany(GetColCells));

        var listed = new HashSet<ReelCell>(cells, ReferenceEqualityComparer.Instance);
        cells.AddRange(AllViewCells.Where(cell => !listed.Contains(cell) && HoldsCell(cell, spinType)));
        return cells;
    }

    // The first lock whose count is set and whose spin kind applies decides, also when it is used up.
    private static bool HoldsReel(ReelCell cell, CSpinType spinType) =>
        cell.Symbol?.ExtralInfo is { } info
        && Holds(cell, spinType, info.LockReel, info.FSLockReel, info.RSLockReel);

    private static bool HoldsCell(ReelCell cell, CSpinType spinType) =>
        cell.Symbol?.ExtralInfo is { } info
        && Holds(cell, spinType, info.LockCell, info.FSLockCell, info.RSLockCell);

    private static bool Holds(ReelCell cell, CSpinType spinType, int normal, int free, bool reSpin)
    {
        if (normal > 0 && spinType.Has(CSpinType.Normal))
            return cell.LockTimes < normal;
        if (free > 0 && spinType.Has(CSpinType.Free))
            return cell.FSLockTimes < free;
        return reSpin && spinType.Has(CSpinType.ReSpin);
    }
}
