using System.Buffers;

namespace Quorvane;

/// <summary>
/// A pooled copy of a list for one <c>foreach</c>, because whoever listens to a hit may change the list itself.
/// Each item is tested when its turn comes, so one that an earlier hit has removed is passed over.
/// </summary>
public readonly struct Snapshot<T>(List<T> source, Func<T, Fighter?, bool> accepts, Fighter? striker = null) where T : Component
{
    public Cursor GetEnumerator() => new(source, accepts, striker);

    public ref struct Cursor
    {
        private readonly T[] _items;
        private readonly int _count;
        private readonly Func<T, Fighter?, bool> _accepts;
        private readonly Fighter? _striker;
        private int _index = -1;

        internal Cursor(List<T> source, Func<T, Fighter?, bool> accepts, Fighter? striker)
        {
            (_count, _accepts, _striker) = (source.Count, accepts, striker);
            _items = ArrayPool<T>.Shared.Rent(_count);
            source.CopyTo(_items);
        }

        public readonly T Current => _items[_index];

        public bool MoveNext()
        {
            while (++_index < _count)
                if (Current.Exists() && _accepts(Current, _striker)) return true;
            return false;
        }

        public readonly void Dispose() => ArrayPool<T>.Shared.Return(_items, clearArray: true);
    }
}
