using System;

namespace Brinehold.InventorySystem
{
    /// <summary>The record side of an item with a count.</summary>
    public interface ICountableTrackData
    {
        int CurrentCount { get; set; }
    }

    /// <summary>An item that has a count.</summary>
    public interface ICountable
    {
        Countable Countable { get; }
    }

    /// <summary>An inventory that hears of count changes.</summary>
    public interface ICounter
    {
        Counter Counter { get; }

        void CountUpdated(ICountable countable);
    }

    /// <summary>An inventory that can create an item for any id.</summary>
    public interface ICounterInventory<TID>
    {
        void TryCreateDefaultTrackableWithID(TID id, bool saveChanges);
    }

    /// <summary>A count kept in a record, clamped to [<see cref="MinCount"/>, <see cref="MaxCount"/>] on every change.</summary>
    public class Countable
    {
        /// <summary>For owners that announce count changes; this layer never raises it.</summary>
        public Action<int>? OnCountUpdated;

        readonly ICountableTrackData _countableTrackData;

        public Countable(ICountableTrackData countableTrackData) => _countableTrackData = countableTrackData;

        public int MinCount { get; private set; } = int.MinValue;

        public int MaxCount { get; private set; } = int.MaxValue;

        public int Count
        {
            get => _countableTrackData.CurrentCount;
            set => _countableTrackData.CurrentCount = value;
        }

        public Countable WithMinCount(int minCount)
        {
            MinCount = minCount;
            return this;
        }

        public Countable WithMaxCount(int maxCount)
        {
            MaxCount = maxCount;
            return this;
        }

        /// <summary>Stores n clamped to the bounds; answers the stored count.</summary>
        public int SetCount(int n)
        {
            Count = n < MinCount ? MinCount : n > MaxCount ? MaxCount : n;
            return Count;
        }

        /// <summary>Stores the count plus k, clamped; the sum saturates instead of wrapping.</summary>
        public int IncreaseCount(int k) => SetCount((int)Math.Clamp((long)Count + k, int.MinValue, int.MaxValue));
    }

    /// <summary>Changes an item's count and then tells its inventory.</summary>
    public class Counter
    {
        readonly ICounter _counter;

        public Counter(ICounter counter) => _counter = counter;

        public int SetCount(ICountable countable, int n)
        {
            int result = countable.Countable.SetCount(n);
            _counter.CountUpdated(countable);
            return result;
        }

        public int IncreaseCount(ICountable countable, int n)
        {
            int result = countable.Countable.IncreaseCount(n);
            _counter.CountUpdated(countable);
            return result;
        }
    }
}
