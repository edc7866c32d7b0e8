namespace ClientServerLib;

/// <summary>An in-place quicksort for any indexable list. It is not stable.</summary>
public static class Sorts
{
    /// <summary>Sorts the positions <paramref name="left"/> to <paramref name="right"/>, both included.</summary>
    /// <param name="f">Is always called with the pivot first.</param>
    public static void QuickSort<T>(IList<T> A, int left, int right, Comparison<T> f)
    {
        // The shorter side recurses and the longer one loops, so that the depth stays logarithmic.
        while (left < right)
        {
            var pivot = Partition(A, left, right, f);
            if (pivot - left < right - pivot)
            {
                QuickSort(A, left, pivot - 1, f);
                left = pivot + 1;
            }
            else
            {
                QuickSort(A, pivot + 1, right, f);
                right = pivot - 1;
            }
        }
    }

    /// <summary>
    /// Moves what orders before the last element in front of it; returns that element's new position.
    /// </summary>
    public static int Partition<T>(IList<T> A, int left, int right, Comparison<T> f)
    {
        var pivot = A[right];
        var i = left - 1;
        for (var j = left; j < right; j++)
        {
            if (f(pivot, A[j]) > 0)
                A.Swap(++i, j);
        }

        A.Swap(i + 1, right);
        return i + 1;
    }
}
