using System.Collections;

namespace Quorrel.Domain.Models;

internal static class RecordLists
{
    /// <summary>Makes the list mirror the array. Records keep their identity by index, so whoever holds one sees the new values.</summary>
    public static void Reread<TView>(this List<TView> records, ICollection? array, Func<object?, TView> create)
    {
        var count = 0;
        foreach (var source in array ?? Array.Empty<object>())
        {
            if (count < records.Count)
            {
                ((ISFSObjectWrapper)records[count]!).Refresh(source);
            }
            else
            {
                records.Add(create(source));
            }

            count++;
        }

        records.RemoveRange(count, records.Count - count);
    }

    /// <summary>Gives the list the other's values without sharing its records. They keep their identity unless the list shrinks.</summary>
    public static void CopyFrom<TView>(this List<TView> records, List<TView> others, Action<TView, TView> update, Func<TView, TView> copy)
    {
        if (others.Count < records.Count)
        {
            records.Clear();
        }

        for (var i = 0; i < others.Count; i++)
        {
            if (i < records.Count)
            {
                update(records[i], others[i]);
            }
            else
            {
                records.Add(copy(others[i]));
            }
        }
    }
}
