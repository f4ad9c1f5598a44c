using System.Runtime.InteropServices;

namespace Hingefight.Engine;

/// <summary>
/// A stable in-place sort for draw lists. They barely change from one frame to the next, so this
/// runs in about one pass, and unlike the library sort it builds no delegate on every call.
/// </summary>
internal static class InsertionSort
{
    public static void Sort<T>(List<T> list, IComparer<T> comparer)
    {
        var span = CollectionsMarshal.AsSpan(list);
        for (int i = 1; i < span.Length; i++)
        {
            var item = span[i];
            int j = i - 1;
            while (j >= 0 && comparer.Compare(span[j], item) > 0)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }
}
