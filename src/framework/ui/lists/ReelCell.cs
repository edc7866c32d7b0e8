namespace CFramework;

public partial class LoopScrollReel
{
    /// <summary>A cell of the reel: its rectangle, the data index it shows and the slot it was made for.</summary>
    public sealed class ReelCell
    {
        public Node? obj;

        public int dataIndex;

        /// <summary>The cell's creation slot; -1 until set.</summary>
        public int posIndex = -1;

        /// <summary>Free for the owner; the reel does not use it.</summary>
        public Vector3 targetPos;

        public ReelCell()
        {
        }

        public ReelCell(Node? obj) => this.obj = obj;

        public ReelCell(Node? obj, int dataIndex)
            : this(obj) => this.dataIndex = dataIndex;

        /// <summary>The cell's length along an axis; 0 without a node.</summary>
        public float GetSizeDir(int dir) => obj.IsAlive() ? obj.Size[dir] : 0;

        /// <summary>Replaces one axis of the local position by what the updater makes of it.</summary>
        public void UpdateObjPos(int dir, Func<float, float> updater)
        {
            if (!obj.IsAlive())
                return;

            var position = obj.LocalPosition;
            position[dir] = updater(position[dir]);
            obj.LocalPosition = position;
        }
    }
}
