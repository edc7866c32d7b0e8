namespace CFramework;

public sealed partial class Schudler
{
    public enum ItemType
    {
        Sample = 0,
        Loop = 1,
        Frame = 2,
    }

    /// <summary>What every kind of item has: its clock, its reference object and its call-once key.</summary>
    public abstract class SchudelItem(ItemType itemType)
    {
        public int key = -1;
        public bool isKeyItem;

        /// <summary>Seconds since the item was added, each frame's share times <see cref="timeScale"/>.</summary>
        public float passTime;

        /// <summary>The delay of a one-shot item, or the period of a repeating one, in seconds.</summary>
        public float delayTime;

        public object? attacheObj;
        public bool haveAttachObj;

        /// <summary>Freezes the item's clocks; it is still tested.</summary>
        public bool isStop;

        public ItemType itemType = itemType;

        /// <summary>Cancelled: it leaves at the next pass without running.</summary>
        public bool destroyed;

        public float timeScale = 1;

        internal void Attach(object? refenceObj)
        {
            if (Util.IsNull(refenceObj))
                return;

            attacheObj = refenceObj;
            haveAttachObj = true;
        }
    }

    public sealed class SampleItem(Action action) : SchudelItem(ItemType.Sample)
    {
        public Action action = action;
    }

    /// <summary>
    /// A repeating item. Its callback gets the passed time and the call count, and answers whether to go on.
    /// </summary>
    public sealed class LoopItem(Func<float, int, bool> action) : SchudelItem(ItemType.Loop)
    {
        public Func<float, int, bool> action = action;

        /// <summary>Scaled seconds since the last call, or since the item was added.</summary>
        public float perTimeFlag;

        /// <summary>Runs when the callback answers false; not when it fails.</summary>
        public Action? finshCallback;

        public int callTimes;
    }

    public sealed class FrameItem(Action? action) : SchudelItem(ItemType.Frame)
    {
        public Action? action = action;
        public int waitFrame;
        public int passFrame;
    }

    /// <summary>Changes one repeating item; each call returns the handle itself.</summary>
    public sealed class LoopSeter(LoopItem item)
    {
        public LoopItem item = item;

        /// <summary>Makes the item due at the next pass that visits it.</summary>
        public LoopSeter Immediately()
        {
            item.perTimeFlag = item.delayTime + 1;
            return this;
        }

        /// <summary>Ties the item to an object; a gone object changes nothing.</summary>
        public LoopSeter Attach(object? refenceObj)
        {
            item.Attach(refenceObj);
            return this;
        }

        /// <summary>Sets the finish callback; an absent one leaves the previous.</summary>
        public LoopSeter FinishCallback(Action? finshCallback)
        {
            if (finshCallback is not null)
                item.finshCallback = finshCallback;
            return this;
        }
    }
}
